using PizzaHeights.Platform.Notifications;

namespace PizzaHeights.Platform.Widgets;

/// <summary>A text label; its text may carry the colour and size tags that <see cref="RichText"/> reads.</summary>
public sealed class Label : Behaviour
{
    private string text = "";

    public string Text
    {
        get => text;
        set
        {
            if (value != text)
            {
                text = value;
                Changed.Raise();
            }
        }
    }

    /// <summary>Type size in canvas pixels; a label shrinks it to fit its box.</summary>
    public float FontSize { get; set; } = 48f;

    public Colour Colour { get; set; } = Colour.White;

    public TextAlign Align { get; set; } = TextAlign.Centre;

    public Notification Changed { get; } = new();
}
