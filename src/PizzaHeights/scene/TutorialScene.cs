using System.Numerics;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The tutorial on the screen: the dialogue card in the strip between the buttons under the top bar and
/// the panels' top edge (a chef, the typed text and the continue button), where in the first view it
/// covers only the roof and so hides no control of a panel; the mission-complete card, a single row in
/// the same strip, shown only while no dialogue is (so neither covers the panels' close button); and the
/// guide, whose glow and arrow are made beside the control they point at, in its own layer. The cards'
/// layer lies over the panels and under the pop-up cards, so a card the player opened (the wheel, a gift)
/// is never covered.
/// </summary>
public static class TutorialScene
{
    public const int TextCount = 12;
    public const string TextKeyPrefix = "tutorial.text.";

    /// <summary>The tutorial's layer, made by the presentation scene between the panels and the pop-up cards.</summary>
    public const string RootName = "Tutorial";

    private static readonly Vector2 DialogueCentre = new(0f, -607f);
    private static readonly Vector2 DialogueSize = new(1040f, 206f);
    private static readonly Vector2 CompletionAlone = new(0f, -635f);

    public static void Build(World world, TowerManager tower)
    {
        var root = world.Require("Canvas/" + RootName);
        var tutorial = root.AddComponent<Tutoriol>();
        tutorial.tutoriolPanel = BuildDialogue(root, tutorial);
        tutorial.CompleteMissionPanel = BuildCompletion(root, tutorial);
        BuildGuide(world, root, tutorial, tower);
    }

    private static GameObject BuildDialogue(GameObject root, Tutoriol tutorial)
    {
        var card = root.Child("Dialogue", DialogueCentre, DialogueSize, active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.Child("Chef", new Vector2(-460f, 0f), new Vector2(90f, 160f)).WithImage("chef");
        tutorial.texts = new GameObject[TextCount];
        for (var i = 0; i < TextCount; i++)
        {
            tutorial.texts[i] = AddText(card, i);
        }

        var next = card.Child("Continue", new Vector2(395f, 0f), new Vector2(220f, 90f)).WithImage("button", Palette.Gain);
        next.Child("Caption", Vector2.Zero, next.Size).WithText("tutorial.continue", 40f, Colour.White);
        next.AddComponent<Button>().OnClick.Add(tutorial.PressButton);
        return card;
    }

    private static GameObject AddText(GameObject card, int index)
    {
        var text = card.Child("Text" + index, new Vector2(-60f, 0f), new Vector2(640f, 176f), active: index == 0);
        var label = text.WithLabel("", 34f, Palette.Crust, TextAlign.Left);
        label.TopAligned = true;
        text.AddComponent<Presentation.TextWriter>().txt = text.World.Localized(TextKeyPrefix + index);
        return text;
    }

    private static GameObject BuildCompletion(GameObject root, Tutoriol tutorial)
    {
        var card = root.Child("MissionComplete", CompletionAlone, new Vector2(1040f, 150f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        card.Child("Star", new Vector2(-440f, 0f), new Vector2(110f, 110f)).WithLabel("★", 96f, Palette.Cheese);
        card.Child("Title", new Vector2(-90f, -25f), new Vector2(560f, 70f)).WithText("tutorial.complete.title", 56f, Palette.Gain, TextAlign.Left);
        tutorial.missionInfo = card.Child("Info", new Vector2(-90f, 35f), new Vector2(560f, 44f)).WithText("tutorial.complete.info", 36f, Palette.Crust, TextAlign.Left);
        var next = card.Child("Next", new Vector2(375f, 0f), new Vector2(250f, 100f)).WithImage("button", Palette.Cheese);
        next.Child("Caption", Vector2.Zero, next.Size).WithText("tutorial.complete.next", 44f, Palette.Crust);
        next.AddComponent<Button>().OnClick.Add(tutorial.CompleteMission);
        return card;
    }

    private static void BuildGuide(World world, GameObject root, Tutoriol tutorial, TowerManager tower)
    {
        var guide = root.AddComponent<TutorialGuide>();
        guide.tutorial = tutorial;
        guide.towerLayer = world.CreateObject("TutorialHints", null, active: true);
        Button At(string path) => world.Require<Button>(path);
        var kitchenUpgrade = At("Canvas/Panels/KitchenPanel/UpgradeButton");
        guide.missions =
        [
            [new(() => tower.currentKitchen == tower.kitchens[0] ? kitchenUpgrade : null), Always(At("Tower/Floor0/Unlocked/UpgradeButton"))],
            [Always(At("Canvas/Panels/ElevatorPanel/UpgradeButton")), Always(At("Tower/SalesDepartment/ElevatorButton"))],
            [Always(At("Canvas/Panels/SalesPanel/UpgradeButton")), Always(At("Tower/SalesDepartment/UpgradeButton"))],
            [new(() => tower.kitchens[^1].unlockButton)],
            [Always(At(ResearchPanel.UnlockPath(ResearchLines.Current.Lines[0].Key))), Always(At("Canvas/BottomBar/Research"))],
        ];
    }

    /// <summary>A step that always counts; its control is found once, as the scene is built.</summary>
    private static GuideStep Always(Button control) => new(() => control);
}
