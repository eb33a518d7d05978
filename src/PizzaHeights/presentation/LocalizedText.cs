using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;

namespace PizzaHeights.Presentation;

/// <summary>Captions that carry a value (a level, a time) keep their words in the selected language and take the value as an argument.</summary>
public static class LocalizedText
{
    /// <summary>
    /// The label shows the text of <paramref name="key"/> with its arguments from now on, in the selected
    /// language; an empty key leaves it empty. For texts that change with the game's state (a card's lines).
    /// </summary>
    public static void ShowKey(Label label, string key, params object?[] arguments)
    {
        var localized = label.GameObject.GetComponent<LocalizedLabel>() ?? label.GameObject.AddComponent<LocalizedLabel>();
        if (key.Length == 0)
        {
            localized.Clear();
            return;
        }

        localized.Show(new LocalizedString(label.World.Services.Localization, key) { Arguments = arguments });
    }

    /// <summary>The label's localized text takes <paramref name="arguments"/>; a label the scene did not localize is left as it is.</summary>
    public static void Show(Label? label, params object?[] arguments)
    {
        if (label?.GameObject.GetComponent<LocalizedLabel>()?.Text is { } text)
        {
            text.Arguments = arguments;
        }
    }
}
