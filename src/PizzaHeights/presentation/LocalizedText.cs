using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>Captions that carry a value (a level, a time) keep their words in the selected language and take the value as an argument.</summary>
public static class LocalizedText
{
    /// <summary>The label's localized text takes <paramref name="arguments"/>; a label the scene did not localize is left as it is.</summary>
    public static void Show(Label? label, params object?[] arguments)
    {
        if (label?.GameObject.GetComponent<LocalizedLabel>()?.Text is { } text)
        {
            text.Arguments = arguments;
        }
    }
}
