using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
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
    public static readonly string[] GivenUp = ["prestige.givenUp1", "prestige.givenUp2"];
    public static readonly string[] Kept = ["prestige.kept1", "prestige.kept2"];

    public static void Build(BottomBar bottomBar, GameObject layer, UIManager ui, TowerManager tower)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "Prestige", "panel.prestige");
        BuildNow(panel, tower);
        BuildGain(panel, ui, tower);
        Lines(panel, "GivenUp", 170f, GivenUp, Palette.Tomato);
        Lines(panel, "Kept", 300f, Kept, Palette.Gain);
        var take = ScreenPanels.AddButton(panel, "Take", new Vector2(0f, 480f), new Vector2(520f, 130f), "prestige.take", Palette.Cheese);
        var confirm = BuildConfirmation(panel, tower);
        take.OnClick.Add(() => confirm.SetActive(true));

        var entry = ScreenPanels.AddBarEntry(bottomBar, "Prestige", "prestige.entry", "prestige", Palette.Dough, active: false);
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
        panel.Child("LevelCaption", new Vector2(-160f, -420f), new Vector2(560f, 90f)).WithText("prestige.level", 52f, Palette.Crust, TextAlign.Left);
        tower.prestigeLevel = panel.Child("Level", new Vector2(300f, -420f), new Vector2(200f, 100f)).WithLabel("1", 68f, Palette.Slate);
        tower.prestigeSlider = panel.Child("ExperienceBar", new Vector2(0f, -320f), new Vector2(760f, 50f)).AddComponent<Slider>();
        tower.expText = panel.Child("Experience", new Vector2(0f, -250f), new Vector2(760f, 70f)).WithLabel("0/1.5K", 48f, Palette.Slate);
    }

    private static void BuildGain(GameObject panel, UIManager ui, TowerManager tower)
    {
        panel.Child("PointsCaption", new Vector2(-160f, -160f), new Vector2(560f, 80f)).WithText("prestige.points", 44f, Palette.Crust, TextAlign.Left);
        ui.prestigeRewardText = panel.Child("Points", new Vector2(300f, -160f), new Vector2(200f, 90f)).WithLabel("0", 60f, Palette.Gain);
        panel.Child("AfterCaption", new Vector2(-160f, -70f), new Vector2(560f, 80f)).WithText("prestige.after", 44f, Palette.Crust, TextAlign.Left);
        tower.prestigeAfterLevel = panel.Child("AfterLevel", new Vector2(300f, -70f), new Vector2(200f, 90f)).WithLabel("1", 60f, Palette.Slate);
        tower.prestigeAfterSlider = panel.Child("AfterBar", new Vector2(0f, 10f), new Vector2(760f, 50f)).AddComponent<Slider>();
        tower.prestigeAfterExp = panel.Child("AfterExperience", new Vector2(0f, 70f), new Vector2(760f, 70f)).WithLabel("0/1.5K", 48f, Palette.Slate);
    }

    /// <summary>A card over the lower half of the panel, built after its button so it lies on top: the tower is gone for good after it.</summary>
    private static GameObject BuildConfirmation(GameObject panel, TowerManager tower)
    {
        var card = panel.Child("Confirm", new Vector2(0f, 375f), new Vector2(960f, 510f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Cheese;
        card.Child("Question", new Vector2(0f, -180f), new Vector2(860f, 90f)).WithText("prestige.question", 64f, Palette.Crust);
        Lines(card, "GivenUp", -95f, GivenUp, Palette.Tomato);
        Lines(card, "Kept", 15f, Kept, Palette.Gain);
        var yes = ScreenPanels.AddButton(card, "Yes", new Vector2(-210f, 175f), new Vector2(360f, 120f), "prestige.yes", Palette.Tomato, Colour.White);
        yes.OnClick.Add(tower.Prestige);
        var no = ScreenPanels.AddButton(card, "No", new Vector2(210f, 175f), new Vector2(360f, 120f), "prestige.no", Palette.Dough);
        no.AnswersEscape = true;
        no.OnClick.Add(() => card.SetActive(false));
        return card;
    }

    /// <summary>Two lines of a sentence too long for one, each in its own label.</summary>
    private static void Lines(GameObject parent, string name, float y, string[] lines, Colour colour)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            parent.Child(name + (i + 1), new Vector2(0f, y + (i * 50f)), new Vector2(860f, 50f)).WithText(lines[i], 34f, colour);
        }
    }
}
