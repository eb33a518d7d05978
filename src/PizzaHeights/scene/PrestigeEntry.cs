using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The prestige entry on the bottom bar, hidden until the tower has four bought floors, and the panel it
/// opens: the level and its bar, what a prestige would give now and where it would leave the bar, what is
/// kept and what is given up, and a confirmation before the tower is given up.
/// </summary>
public static class PrestigeEntry
{
    public const string Kept = "You keep your gems, research points, items, research lines, sound settings and prestige level.";
    public const string GivenUp = "You give up the tower: its floors, the elevator, the sales department and all coins.";

    public static void Build(BottomBar bottomBar, GameObject layer, UIManager ui, TowerManager tower)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "Prestige", "Prestige");
        BuildNow(panel, tower);
        BuildGain(panel, ui, tower);
        Line(panel, "Kept", 230f, Kept, Palette.Gain);
        Line(panel, "GivenUp", 300f, GivenUp, Palette.Tomato);
        var confirm = BuildConfirmation(panel, tower);
        var take = ScreenPanels.AddButton(panel, "Take", new Vector2(0f, 470f), new Vector2(520f, 130f), "Take prestige", Palette.Cheese);
        take.OnClick.Add(() => confirm.SetActive(true));

        var entry = ScreenPanels.AddBarEntry(bottomBar, "Prestige", "Prestige", Palette.Cheese, active: false);
        entry.GetComponent<Button>()!.OnClick.Add(() =>
        {
            confirm.SetActive(false);
            ui.OpenPanel(panel);
            tower.PointCalculate();
        });
        tower.prestigePanel = entry;
    }

    private static void BuildNow(GameObject panel, TowerManager tower)
    {
        panel.Child("LevelCaption", new Vector2(-160f, -420f), new Vector2(560f, 90f)).WithLabel("Prestige level", 52f, Palette.Crust, TextAlign.Left);
        tower.prestigeLevel = panel.Child("Level", new Vector2(300f, -420f), new Vector2(200f, 100f)).WithLabel("1", 68f, Palette.Slate);
        tower.prestigeSlider = panel.Child("ExperienceBar", new Vector2(0f, -320f), new Vector2(760f, 50f)).AddComponent<Slider>();
        tower.expText = panel.Child("Experience", new Vector2(0f, -250f), new Vector2(760f, 70f)).WithLabel("0/1.5K", 48f, Palette.Slate);
    }

    private static void BuildGain(GameObject panel, UIManager ui, TowerManager tower)
    {
        panel.Child("PointsCaption", new Vector2(-160f, -140f), new Vector2(560f, 80f)).WithLabel("A prestige now gives", 44f, Palette.Crust, TextAlign.Left);
        ui.prestigeRewardText = panel.Child("Points", new Vector2(300f, -140f), new Vector2(200f, 90f)).WithLabel("0", 60f, Palette.Gain);
        panel.Child("AfterCaption", new Vector2(-160f, -40f), new Vector2(560f, 80f)).WithLabel("Then your level is", 44f, Palette.Crust, TextAlign.Left);
        tower.prestigeAfterLevel = panel.Child("AfterLevel", new Vector2(300f, -40f), new Vector2(200f, 90f)).WithLabel("1", 60f, Palette.Slate);
        tower.prestigeAfterSlider = panel.Child("AfterBar", new Vector2(0f, 50f), new Vector2(760f, 50f)).AddComponent<Slider>();
        tower.prestigeAfterExp = panel.Child("AfterExperience", new Vector2(0f, 120f), new Vector2(760f, 70f)).WithLabel("0/1.5K", 48f, Palette.Slate);
    }

    /// <summary>A card over the panel that asks once more: the tower is gone for good after it.</summary>
    private static GameObject BuildConfirmation(GameObject panel, TowerManager tower)
    {
        var card = panel.Child("Confirm", new Vector2(0f, 120f), new Vector2(900f, 620f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Cheese;
        card.Child("Question", new Vector2(0f, -210f), new Vector2(800f, 90f)).WithLabel("Give up this tower?", 64f, Palette.Crust);
        Line(card, "GivenUp", -110f, GivenUp, Palette.Tomato, 800f);
        Line(card, "Kept", -40f, Kept, Palette.Gain, 800f);
        var yes = ScreenPanels.AddButton(card, "Yes", new Vector2(-200f, 170f), new Vector2(340f, 130f), "Start over", Palette.Tomato);
        yes.OnClick.Add(tower.Prestige);
        var no = ScreenPanels.AddButton(card, "No", new Vector2(200f, 170f), new Vector2(340f, 130f), "Keep playing", Palette.Dough);
        no.OnClick.Add(() => card.SetActive(false));
        return card;
    }

    private static void Line(GameObject parent, string name, float y, string text, Colour colour, float width = 900f) =>
        parent.Child(name, new Vector2(0f, y), new Vector2(width, 60f)).WithLabel(text, 30f, colour);
}
