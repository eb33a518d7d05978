/*
 * Wires the game services into the bottom bar, the settings panel and the pop-ups. Build adds two
 * bar entries that call the services directly, then the sign-in and cloud controls, whose state
 * and handlers live in a CloudControls component. Loading a cloud copy takes two steps: the
 * settings button asks for it, and a card's own button confirms. When the services client is an
 * IScreensDrawnByGame, a ServicesScreens component and two panels are built for it as well. The
 * settings panel, the pop-ups object and the tower's gpgs and achievements must exist before Build
 * runs.
 */
using System.Numerics;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Services;
using PizzaHeights.Presentation;
using PizzaHeights.Services;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The game services on the screen: the leaderboard and achievements entries of the bottom bar, the
/// sign-in and cloud-load controls of the settings panel with the cloud copy's card, and, where the
/// client has no screens of its own (the local one), the in-game screens it shows.
/// </summary>
public static class ServicesScene
{
    public static void Build(World world, BottomBar bottomBar, GameObject layer, UIManager ui, TowerManager tower)
    {
        // The tower must already carry its gpgs and achievements; binding their methods as click
        // handlers on null would throw while the scene is being built.
        var gpgs = tower.gpgs!;
        var leaderboard = ScreenPanels.AddBarEntry(bottomBar, "Leaderboard", "services.leaders", "leaderboard", Palette.Dough);
        leaderboard.GetComponent<Button>()!.OnClick.Add(gpgs.ShowLeaderboardUI);
        var achievements = ScreenPanels.AddBarEntry(bottomBar, "Achievements", "services.awards", "achievements", Palette.Dough);
        achievements.GetComponent<Button>()!.OnClick.Add(tower.achievements!.ShowAchievementsUGI);
        BuildSettingsControls(world.Require("Canvas/Panels/Settings"), world.Require("Canvas/Popups"), gpgs);
        // The client's type decides: one that does not implement the interface gets no in-game
        // panels, though its bar entries are still there and call the same methods.
        if (world.Services.GameServices is IScreensDrawnByGame drawn)
        {
            BuildScreens(layer, ui, drawn);
        }
    }

    private static void BuildSettingsControls(GameObject settings, GameObject popups, GPGSManager gpgs)
    {
        // On the pop-ups, which are always shown, so it hears a richer cloud copy before the settings were ever opened.
        var controls = popups.AddComponent<CloudControls>();
        controls.gpgs = gpgs;
        settings.Child("ServicesCaption", new Vector2(-160f, -20f), new Vector2(560f, 100f)).WithText("services.caption", 56f, Palette.Crust, TextAlign.Left);
        // A plain label with no text key of its own, so its wording has to come from the
        // CloudControls component that holds it.
        controls.signInState = settings.Child("SignInState", new Vector2(-160f, 60f), new Vector2(560f, 70f)).WithLabel("", 40f, Palette.Slate, TextAlign.Left);
        var signIn = ScreenPanels.AddButton(settings, "SignIn", new Vector2(300f, 20f), new Vector2(260f, 110f), CloudControls.SignInCaption, Palette.Cheese);
        // Relies on AddButton naming its label object "Caption"; renaming it there would make this
        // lookup throw. Holding the label lets the controls change the wording of a button that
        // serves for both signing in and signing out.
        controls.signInCaption = signIn.GameObject.Require<Label>("Caption");
        signIn.OnClick.Add(controls.SignInOrOut);
        settings.Child("CloudCaption", new Vector2(-160f, 180f), new Vector2(560f, 100f)).WithText("cloud.caption", 56f, Palette.Crust, TextAlign.Left);
        var cloudLoad = ScreenPanels.AddButton(settings, "CloudLoad", new Vector2(300f, 180f), new Vector2(260f, 110f), "cloud.load", Palette.Cheese);
        // Asks for the copy only; the load itself hangs on the card's button, wired in
        // BuildCloudCard.
        cloudLoad.OnClick.Add(controls.AskForCloudCopy);
        BuildCloudCard(popups, controls);
    }

    /// <summary>The card that shows the cloud copy before it replaces anything, or says why there is none.</summary>
    private static void BuildCloudCard(GameObject popups, CloudControls controls)
    {
        // ChoiceCard supplies the card, its lines and its two buttons; this method adds the title
        // and connects the parts to the controls. Replace is the button that runs Load, and
        // Dismiss leaves through the controls' own handler, so they learn of either choice.
        var choice = ChoiceCard.Build(popups, "CloudCopy", "Load", "cloud.loadIt");
        choice.Card.Child("Title", new Vector2(0f, -240f), new Vector2(800f, 90f)).WithText("cloud.caption", 68f, Palette.Crust);
        controls.cardLines = choice.Lines;
        controls.load = choice.Replace;
        controls.load.OnClick.Add(controls.Load);
        controls.dismissCaption = choice.DismissCaption;
        choice.Dismiss.OnClick.Add(controls.Dismiss);
        controls.card = choice.Card;
    }

    private static void BuildScreens(GameObject layer, UIManager ui, IScreensDrawnByGame drawn)
    {
        // Sits on the layer, which is created active, and not on either panel, as those start
        // hidden. The one component serves both panels.
        var screens = layer.AddComponent<ServicesScreens>();
        screens.client = drawn;
        screens.ui = ui;
        screens.lockedColour = Palette.Slate;
        screens.unlockedColour = Palette.Gain;
        screens.lockedPlate = Palette.LockedPlate;
        screens.unlockedPlate = Palette.Cheese;
        // AddPanel lists the panel with the UI manager, as for the game's other panels. The bar
        // entry of the same name hangs under the bottom bar, so the two paths do not clash.
        BuildLeaderboard(ScreenPanels.AddPanel(layer, ui, "Leaderboard", "panel.leaderboard"), screens);
        BuildAchievements(ScreenPanels.AddPanel(layer, ui, "Achievements", "panel.achievements"), screens);
    }

    private static void BuildLeaderboard(GameObject panel, ServicesScreens screens)
    {
        screens.leaderboard = panel;
        screens.boardTitle = panel.Child("Board", new Vector2(0f, -420f), new Vector2(900f, 80f)).WithLabel("", 44f, Palette.Slate);
        // A single row, so the board has room for one player's rank, name and score; the labels
        // stay blank until the screens component fills them.
        var row = panel.Child("Row", new Vector2(0f, -280f), new Vector2(900f, 120f)).WithImage("button", Palette.Cheese);
        screens.boardRank = row.Child("Rank", new Vector2(-380f, 0f), new Vector2(100f, 100f)).WithLabel("", 60f, Palette.Crust);
        screens.boardPlayer = row.Child("Player", new Vector2(-40f, 0f), new Vector2(560f, 100f)).WithLabel("", 44f, Palette.Crust, TextAlign.Left);
        screens.boardScore = row.Child("Score", new Vector2(320f, 0f), new Vector2(240f, 100f)).WithLabel("", 48f, Palette.Slate);
        screens.boardNote = panel.Child("Note", new Vector2(0f, -140f), new Vector2(900f, 60f)).WithLabel("", 30f, Palette.Tomato);
    }

    private static void BuildAchievements(GameObject panel, ServicesScreens screens)
    {
        screens.achievements = panel;
        // The number of rows is fixed when the scene is built, from the configured achievements;
        // an empty list gives empty arrays and a panel with just its title and note.
        var rows = ServicesValues.Current.Achievements.Count;
        var names = new Label[rows];
        var lines = new Label[rows];
        var states = new Label[rows];
        var plates = new Image[rows];
        for (var i = 0; i < rows; i++)
        {
            // A step of 130 for rows 116 high leaves a gap of 14: row 0 is centred at -420 and row
            // 3 at -30. Seven rows end at 418, above the note, whose upper edge is at 490; an
            // eighth would reach 548 and run into it.
            var row = panel.Child("Row" + i, new Vector2(0f, -420f + (i * 130f)), new Vector2(900f, 116f)).WithImage("button", Palette.Cheese);
            names[i] = row.Child("Name", new Vector2(-150f, -22f), new Vector2(560f, 56f)).WithLabel("", 40f, Palette.Crust, TextAlign.Left);
            lines[i] = row.Child("Line", new Vector2(-150f, 26f), new Vector2(560f, 44f)).WithLabel("", 32f, Palette.Slate, TextAlign.Left);
            // WithImage gave the row this Image just above, so it is there; keeping it lets the
            // screens recolour the plate by state.
            plates[i] = row.GetComponent<Image>()!;
            states[i] = row.Child("State", new Vector2(300f, 0f), new Vector2(280f, 90f)).WithLabel("", 32f, Palette.Slate);
        }

        // The four arrays share one index, so entry i in each belongs to "Row" + i; a change to
        // the number or order of rows must reach them all.
        screens.achievementNames = names;
        screens.achievementLines = lines;
        screens.achievementStates = states;
        screens.achievementPlates = plates;
        screens.achievementNote = panel.Child("Note", new Vector2(0f, 520f), new Vector2(900f, 60f)).WithLabel("", 30f, Palette.Tomato);
    }
}
