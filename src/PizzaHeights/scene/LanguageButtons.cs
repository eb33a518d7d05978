using System.Numerics;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The language row of the settings panel: its caption and one button per language the game speaks,
/// each named as its own speakers write it, so a player who cannot read the current language still
/// finds theirs. The selector sits outside the panel, as it must act at start-up with the panel closed.
/// </summary>
public static class LanguageButtons
{
    private const float CaptionY = 280f;

    /// <summary>Three to a row, two rows between the cloud copy's row and the statistics: room for <see cref="LanguageList.MostLanguages"/>.</summary>
    private static readonly ListLayout Row = new(new Vector2(300f, 80f), new Vector2(30f, 10f), 960f);
    private static readonly Vector2 FirstRow = new(0f, 380f);

    public static void Build(GameObject panel)
    {
        var world = panel.World;
        panel.Child("LanguageCaption", new Vector2(-160f, CaptionY), new Vector2(560f, 100f)).WithText("settings.language", 56f, Palette.Crust, TextAlign.Left);
        var locales = world.Services.Localization.AvailableLocales;
        var selector = world.Require("Canvas").Child("LocaleSelector", Vector2.Zero).AddComponent<LocaleSelector>();
        selector.buttons = new Button[locales.Count];
        for (var i = 0; i < locales.Count; i++)
        {
            var position = i;
            var button = panel.Child("Language" + i, Row.Place(i, locales.Count, FirstRow), Row.Cell).WithImage("button", Palette.Cheese);
            button.Child("Name", Vector2.Zero, button.Size).WithLabel(locales[i].Name, 44f, Palette.Crust);
            selector.buttons[i] = button.AddComponent<Button>();
            selector.buttons[i].OnClick.Add(() => selector.ChangeLocal(position));
        }
    }
}
