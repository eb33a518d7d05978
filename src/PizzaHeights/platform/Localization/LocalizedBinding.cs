using PizzaHeights.Engine;

namespace PizzaHeights.Platform.Localization;

/// <summary>
/// Keeps one text of its object (a label's, a tooltip's) in the selected language: it hears its localized
/// string from the moment it is shown until another takes its place, and its handler dies with the object.
/// </summary>
public abstract class LocalizedBinding : Behaviour
{
    public LocalizedString? Text { get; private set; }

    public void Show(LocalizedString text)
    {
        Text?.Unsubscribe(Write);
        Text = text;
        text.Subscribe(Write);
    }

    /// <summary>The text is empty, and no language change writes it.</summary>
    public void Clear()
    {
        Text?.Unsubscribe(Write);
        Text = null;
        Write("");
    }

    protected abstract void Write(string value);
}
