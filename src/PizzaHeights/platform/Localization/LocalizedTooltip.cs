using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Platform.Localization;

/// <summary>Keeps the tooltip of the button on its object in the selected language.</summary>
public sealed class LocalizedTooltip : Behaviour
{
    public LocalizedString? Text { get; private set; }

    public void Show(LocalizedString text)
    {
        Text?.Unsubscribe(Write);
        Text = text;
        text.Subscribe(Write);
    }

    private void Write(string value) => GameObject.GetComponent<Button>()!.Tooltip = value;
}
