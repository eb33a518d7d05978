using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>The settings button at the right of the HUD and the settings panel it opens, with the two sound switches, the language buttons and the game's version.</summary>
public static class SettingsPanel
{
    public const string SwitchOn = "switch-on";
    public const string SwitchOff = "switch-off";

    public static void Build(GameObject hud, GameObject layer, UIManager ui, AudioManager audio)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "Settings", "panel.settings");
        var button = hud.Child("Settings", new Vector2(480f, 0f), new Vector2(100f, 100f)).WithImage("settings");
        var open = button.AddComponent<Button>().WithTooltip("tooltip.settings");
        open.OnClick.Add(() => ui.OpenPanel(panel));
        audio.blueSprite = SwitchOn;
        audio.redSprite = SwitchOff;
        audio.sfxButton = AddSwitch(panel, "Sound", "settings.sound", -340f);
        audio.sfxButton.OnClick.Add(audio.MuteSound);
        audio.musicButton = AddSwitch(panel, "Music", "settings.music", -180f);
        audio.musicButton.OnClick.Add(audio.MuteMusic);
        LanguageButtons.Build(panel);
        AddVersion(panel);
    }

    /// <summary>The game's version in small type along the panel's foot, where a player asked for it finds it.</summary>
    private static void AddVersion(GameObject panel)
    {
        var version = panel.Child("Version", new Vector2(0f, 622f), new Vector2(760f, 32f)).WithText("settings.version", 28f, Palette.Slate);
        LocalizedText.Show(version, GameVersion.Text);
    }

    /// <summary>
    /// The tooltip key is derived from the caption key: "settings.sound" gives
    /// "settings.sound.tooltip", so a new switch needs both texts. The switch is first drawn as on.
    /// </summary>
    private static Button AddSwitch(GameObject panel, string name, string captionKey, float y)
    {
        panel.Child(name + "Caption", new Vector2(-160f, y), new Vector2(560f, 100f)).WithText(captionKey, 56f, Palette.Crust, TextAlign.Left);
        var button = panel.Child(name, new Vector2(300f, y), new Vector2(200f, 100f)).WithImage(SwitchOn).AddComponent<Button>();
        return button.WithTooltip(captionKey + ".tooltip");
    }
}
