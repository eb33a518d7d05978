using System.Collections;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;

namespace PizzaHeights.Presentation;

/// <summary>
/// Types one localized dialogue text into the label on its object, letter by letter, each time the
/// object is shown; a press of continue can put the whole text up at once.
/// </summary>
public sealed class TextWriter : Behaviour
{
    public const float StartDelaySeconds = 0.05f;
    private const string TextWriteOperation = nameof(TextWrite);

    public float typingSpeed = 0.1f;
    public string fullText = "";
    public string currentText = "";
    public Label? textComponent;
    public bool isTyping;
    public LocalizedString? txt;

    private bool shownWhole;

    /// <summary>True from the moment the text is shown until it stands whole, the short delay before the first letter included.</summary>
    public bool IsTyping => isTyping;

    public void TextWrite()
    {
        // A text hidden again, or put up whole, before its start delay ran out has nothing left to type.
        if (!GameObject.ActiveInHierarchy || txt is null || shownWhole)
        {
            return;
        }

        Listen(txt);
        Write("");
        StartRoutine(ShowText());
    }

    /// <summary>The text in the selected language; a change of language while the text stands finished rewrites it at once.</summary>
    public void UpdateText(string value)
    {
        fullText = value;
        if (!isTyping && textComponent?.Text.Length > 0)
        {
            Write(fullText);
        }
    }

    public void FullText()
    {
        StopAllRoutines();
        if (txt is not null)
        {
            Listen(txt);
        }

        shownWhole = true;
        Write(fullText);
        isTyping = false;
    }

    protected override void OnCreate() => Operation(TextWriteOperation, TextWrite);

    /// <summary>
    /// A press of continue in the frames before the first letter finishes the text instead of skipping
    /// it unseen, so the text counts as typing from here on.
    /// </summary>
    protected override void OnShown()
    {
        isTyping = true;
        shownWhole = false;
        CallLater(TextWriteOperation, StartDelaySeconds);
    }

    /// <summary>Hiding stops the typing routine, so the text no longer counts as typing.</summary>
    protected override void OnHidden() => isTyping = false;

    private IEnumerator ShowText()
    {
        isTyping = true;
        var wait = Wait.Seconds(typingSpeed);

        // The length is read again each letter: a change of language while typing goes on in the new text.
        for (var i = 0; i <= fullText.Length; i++)
        {
            currentText = fullText[..i];
            Write(currentText);
            yield return wait;
        }

        isTyping = false;
    }

    private void Listen(LocalizedString text)
    {
        textComponent = GameObject.GetComponent<Label>();
        text.Unsubscribe(UpdateText);
        text.Subscribe(UpdateText);
    }

    private void Write(string value)
    {
        if (textComponent is not null)
        {
            textComponent.Text = value;
        }
    }
}
