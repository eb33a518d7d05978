using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Platform.Localization;

/// <summary>Keeps the tooltip of the button on its object written in the selected language.</summary>
public sealed class LocalizedTooltip : Behaviour
{
    public void Show(LocalizedString text) => text.Subscribe(Write);

    private void Write(string value) => GameObject.GetComponent<Button>()!.Tooltip = value;
}
