using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Platform.Localization;

/// <summary>Keeps the label on its object written in the selected language, with the text's arguments.</summary>
public sealed class LocalizedLabel : Behaviour
{
    public LocalizedString? Text { get; private set; }

    /// <summary>The label shows <paramref name="text"/> from now on; its handler dies with this object.</summary>
    public void Show(LocalizedString text)
    {
        Text?.Unsubscribe(Write);
        Text = text;
        text.Subscribe(Write);
    }

    private void Write(string value) => GameObject.GetComponent<Label>()!.Text = value;
}
