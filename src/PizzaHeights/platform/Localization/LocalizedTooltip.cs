
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Platform.Localization;

/// <summary>Keeps the tooltip of the button on its object in the selected language.</summary>
public sealed class LocalizedTooltip : LocalizedBinding
{
    protected override void Write(string value) => GameObject.GetComponent<Button>()!.Tooltip = value;
}
