using PizzaHeights.Platform;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>Keeps the tooltip of the button on its object in the selected language.</summary>
public sealed class LocalizedTooltip : Behaviour
{
    public LocalizedString? Text { get; private set; }

    /// <summary>The tooltip says <paramref name="text"/> from now on; its handler dies with this object.</summary>
    public void Show(LocalizedString text)
    {
        Text?.Unsubscribe(Write);
        Text = text;
        text.Subscribe(Write);
    }

    private void Write(string value) => GameObject.GetComponent<Button>()!.Tooltip = value;
}
