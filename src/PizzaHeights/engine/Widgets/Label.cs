
using PizzaHeights.Engine.Notifications;

namespace PizzaHeights.Engine.Widgets;

/// <summary>
/// A text label; its text may carry the colour and size tags that <see cref="RichText"/> reads. Amounts
/// that change every few frames (a counter's stock) are written as characters into the label's own
/// buffer, and the string is made only when somebody reads it, so game logic that keeps a label up to
/// date allocates nothing.
/// </summary>
public sealed class Label : Behaviour
{
    private string? text = "";
    private char[] buffer = [];
    private int length;

    public string Text
    {
        get => text ??= new string(buffer, 0, length);
        set
        {
            if (value != Text)
            {
                text = value;
                Changed.Raise();
            }
        }
    }

    /// <summary>Type size in canvas pixels; a label shrinks it to fit its box.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>
    /// The widest text this label is meant to show, or null. The type is sized so that this text would
    /// fit the box too, so a counter keeps one type size while its number changes; only a text wider
    /// still shrinks it further.
    /// </summary>
    public string? WidestText { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Lines hang from the top of the box instead of centring in it, so a text typed line by line never moves up.</summary>
    public bool TopAligned { get; set; }

    public Notification Changed { get; } = new();

    /// <summary>The text's string has been made since it last changed: reading <see cref="Text"/> allocates nothing.</summary>
    public bool HoldsString => text is not null;

    private ReadOnlySpan<char> Current => text is null ? buffer.AsSpan(0, length) : text.AsSpan();

    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Current))
        {
            return;
        }

        if (buffer.Length < value.Length)
        {
            buffer = new char[Math.Max(value.Length, 16)];
        }

        value.CopyTo(buffer);
        length = value.Length;
        text = null;
        Changed.Raise();
    }
}
