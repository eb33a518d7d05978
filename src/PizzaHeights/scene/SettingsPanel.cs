using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>The settings button at the right of the HUD and the settings panel it opens.</summary>
public static class SettingsPanel
{
    public static void Build(GameObject hud, GameObject layer, UIManager ui)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "Settings", "Settings");
        var button = hud.Child("Settings", new Vector2(480f, 0f), new Vector2(100f, 100f)).WithImage("settings");
        button.AddComponent<Button>().OnClick.Add(() => ui.OpenPanel(panel));
    }
}
