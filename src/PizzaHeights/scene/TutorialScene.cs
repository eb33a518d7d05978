using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The tutorial on the screen: the dialogue card above the bottom bar (a chef, the typed text and the
/// continue button), the mission-complete card between the top bar and the panels, so it hides neither
/// the offline card in the middle nor a panel's close button, and the glow with its arrow on the control the current mission asks for. Built last, so
/// all of it draws over the panels and cards.
/// </summary>
public static class TutorialScene
{
    public const int TextCount = 12;
    public const string TextKeyPrefix = "tutorial.text.";

    public static void Build(World world, TowerManager tower)
    {
        var root = world.Find("Canvas")!.Child("Tutorial", Vector2.Zero);
        var tutorial = root.AddComponent<Tutoriol>();
        tutorial.tutoriolPanel = BuildDialogue(root, tutorial);
        tutorial.CompleteMissionPanel = BuildCompletion(root, tutorial);
        BuildGuide(world, root, tutorial, tower);
    }

    private static GameObject BuildDialogue(GameObject root, Tutoriol tutorial)
    {
        var card = root.Child("Dialogue", new Vector2(0f, 565f), new Vector2(1040f, 390f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.Child("Chef", new Vector2(-405f, -10f), new Vector2(150f, 260f)).WithImage("chef");
        tutorial.texts = new GameObject[TextCount];
        for (var i = 0; i < TextCount; i++)
        {
            tutorial.texts[i] = AddText(card, i);
        }

        var next = card.Child("Continue", new Vector2(330f, 130f), new Vector2(300f, 96f)).WithImage("button", Palette.Gain);
        next.Child("Caption", Vector2.Zero, next.Size).WithText("tutorial.continue", 44f, Colour.White);
        next.AddComponent<Button>().OnClick.Add(tutorial.PressButton);
        return card;
    }

    private static GameObject AddText(GameObject card, int index)
    {
        var text = card.Child("Text" + index, new Vector2(80f, -40f), new Vector2(800f, 270f), active: index == 0);
        var label = text.WithLabel("", 42f, Palette.Crust, TextAlign.Left);
        label.TopAligned = true;
        text.AddComponent<Presentation.TextWriter>().txt = text.World.Localized(TextKeyPrefix + index);
        return text;
    }

    private static GameObject BuildCompletion(GameObject root, Tutoriol tutorial)
    {
        var card = root.Child("MissionComplete", new Vector2(0f, -655f), new Vector2(1040f, 270f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.Child("Star", new Vector2(-420f, 0f), new Vector2(120f, 120f)).WithLabel("★", 110f, Palette.Cheese);
        card.Child("Title", new Vector2(-60f, -45f), new Vector2(560f, 80f)).WithText("tutorial.complete.title", 60f, Palette.Gain, TextAlign.Left);
        tutorial.missionInfo = card.Child("Info", new Vector2(-60f, 40f), new Vector2(560f, 60f)).WithText("tutorial.complete.info", 40f, Palette.Crust, TextAlign.Left);
        var next = card.Child("Next", new Vector2(360f, 0f), new Vector2(260f, 110f)).WithImage("button", Palette.Cheese);
        next.Child("Caption", Vector2.Zero, next.Size).WithText("tutorial.complete.next", 48f, Palette.Crust);
        next.AddComponent<Button>().OnClick.Add(tutorial.CompleteMission);
        return card;
    }

    private static void BuildGuide(World world, GameObject root, Tutoriol tutorial, TowerManager tower)
    {
        var guide = root.AddComponent<TutorialGuide>();
        guide.tutorial = tutorial;
        guide.glow = root.Child("Glow", Vector2.Zero, Vector2.One, active: false).WithImage("tutorial-glow");
        guide.arrow = root.Child("Arrow", Vector2.Zero, new Vector2(90f, 110f), active: false).WithImage("tutorial-arrow");
        Button At(string path) => world.Find(path)!.GetComponent<Button>()!;
        var kitchenUpgrade = At("Canvas/Panels/KitchenPanel/UpgradeButton");
        guide.missions =
        [
            [new(() => tower.currentKitchen == tower.kitchens[0] ? kitchenUpgrade : null), Always(At("Tower/Floor0/Unlocked/UpgradeButton"))],
            [Always(At("Canvas/Panels/ElevatorPanel/UpgradeButton")), Always(At("Tower/SalesDepartment/ElevatorButton"))],
            [Always(At("Canvas/Panels/SalesPanel/UpgradeButton")), Always(At("Tower/SalesDepartment/UpgradeButton"))],
            [new(() => tower.kitchens[^1].unlockButton)],
            [Always(At("Canvas/Panels/Research/ResearchKetchup/Lock/UnlockButton")), Always(At("Canvas/BottomBar/Research"))],
        ];
    }

    /// <summary>A step that always counts; its control is found once, as the scene is built.</summary>
    private static GuideStep Always(Button control) => new(() => control);
}
