using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The prestige entry on the bottom bar, hidden until the tower has four bought floors, and the panel it
/// opens with the prestige level and the bar of experience towards the next one.
/// </summary>
public static class PrestigeEntry
{
    public static void Build(GameObject bottomBar, GameObject layer, UIManager ui, TowerManager tower)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "Prestige", "panel.prestige");
        panel.Child("LevelCaption", new Vector2(-160f, -340f), new Vector2(560f, 100f)).WithText("prestige.level", 56f, Palette.Crust, TextAlign.Left);
        tower.prestigeLevel = panel.Child("Level", new Vector2(300f, -340f), new Vector2(200f, 110f)).WithLabel("1", 72f, Palette.Slate);
        tower.prestigeSlider = panel.Child("ExperienceBar", new Vector2(0f, -160f), new Vector2(760f, 56f)).AddComponent<Slider>();
        tower.expText = panel.Child("Experience", new Vector2(0f, -60f), new Vector2(760f, 90f)).WithLabel("0/1.5K", 56f, Palette.Slate);

        var entry = bottomBar.Child("Prestige", new Vector2(0f, -10f), new Vector2(220f, 140f), active: false).WithImage("button", Palette.Cheese);
        entry.Child("Caption", Vector2.Zero, entry.Size).WithText("prestige.entry", 44f, Palette.Crust);
        entry.AddComponent<Button>().OnClick.Add(() => ui.OpenPanel(panel));
        tower.prestigePanel = entry;
    }
}
