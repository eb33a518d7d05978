using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Platform.Localization;

/// <summary>Keeps the label on its object written in the selected language, with the text's arguments.</summary>
public sealed class LocalizedLabel : LocalizedBinding
{
    protected override void Write(string value) => GameObject.GetComponent<Label>()!.Text = value;
}
