using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The language row of the settings panel: its caption and one button per language the game speaks,
/// each named as its own speakers write it, so a player who cannot read the current language still
/// finds theirs. The selector sits outside the panel, as it must act at start-up with the panel closed.
/// </summary>
public static class LanguageButtons
{
    private const float RowY = 330f;
    private const float ButtonWidth = 300f;
    private const float Gap = 30f;

    public static void Build(GameObject panel)
    {
        var world = panel.World;
        panel.Child("LanguageCaption", new Vector2(-160f, RowY), new Vector2(560f, 100f)).WithText("settings.language", 56f, Palette.Crust, TextAlign.Left);
        var locales = world.Services.Localization.AvailableLocales;
        var selector = world.Require("Canvas").Child("LocaleSelector", Vector2.Zero).AddComponent<LocaleSelector>();
        selector.buttons = new Button[locales.Count];
        var left = -((locales.Count - 1) * (ButtonWidth + Gap)) / 2f;
        for (var i = 0; i < locales.Count; i++)
        {
            var position = i;
            var button = panel.Child("Language" + i, new Vector2(left + (i * (ButtonWidth + Gap)), RowY + 140f), new Vector2(ButtonWidth, 110f)).WithImage("button", Palette.Cheese);
            button.Child("Name", Vector2.Zero, button.Size).WithLabel(locales[i].Name, 48f, Palette.Crust);
            selector.buttons[i] = button.AddComponent<Button>();
            selector.buttons[i].OnClick.Add(() => selector.ChangeLocal(position));
        }
    }
}
