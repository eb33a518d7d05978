/*
 * Plays one script twice, in a headless twin and in the real window, and checks the window's
 * screenshot and saved game against the twin. The twin supplies what a picture cannot: where each
 * object lies, what its label says and whether it is active. RunWindow gives the pixels and the
 * save, AssertDrawn looks for a colour inside a twin's box, and AssertSavedAsTwin compares the two
 * saves. Tests that begin later in a game call PrepareGame first, which writes the same save into
 * both data folders. That has to happen before either run starts.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Tests.Support;
using PizzaHeights.Rewards;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// What a player sees in the window at moments of a game, checked on the saved picture: the colours of
/// the art where the scene places each thing (the headless twin of the run says where), and the saved
/// game the run leaves, which must be the twin's to the last coin, since a scripted run is exact.
/// </summary>
public sealed class PlayerViewTests : IDisposable
{
    /// <summary>
    /// Colours are 0xRRGGBB. Some values repeat under several names (0xD94F30 is the top bar, the
    /// courier's coat and the tomato red of buttons), so each check says which thing it looks for.
    /// </summary>
    private const uint HudTomato = 0xD94F30;
    private const uint Skin = 0xF1C291;
    private const uint Trousers = 0x3C4860;
    private const uint ChefCoat = 0xFCFCFA;
    private const uint CourierCoat = 0xD94F30;
    private const uint CabinYellow = 0xF2C14E;
    private const uint SwitchOn = 0x3B8A4C;
    private const uint Crust = 0x8C5A3C;
    private const uint RoofTiles = 0xBE3E26;
    private const uint White = 0xFFFFFF;
    private const uint Cheese = 0xF2C14E;
    private const uint Tomato = 0xD94F30;
    private const uint Slate = 0x43536C;
    private const uint Gain = 0x3B8A4C;
    private const string UnlockFloor1 = "Tower/Floor1/Locked/UnlockButton";
    private const string Shop = "Canvas/Panels/Shop";
    private const string Prestige = "Canvas/Panels/Prestige";
    /// <summary>
    /// Opens the panel and presses its take button, which only brings up the question; a third
    /// click on Yes or No is needed to answer it.
    /// </summary>
    private static readonly string[] AskForPrestige = ["Canvas/BottomBar/Prestige", Prestige + "/Take"];
    private const string FloorUpgrade = "Tower/Floor0/Unlocked/UpgradeButton";
    private const string ElevatorUpgrade = "Tower/SalesDepartment/ElevatorButton";

    private const uint CardPaper = 0xFFFAF0;
    private const uint CardInk = 0x43281C;
    private const uint WheelCheese = 0xF2C14E;
    private const string FreeGems = "Canvas/FreeGems";
    private const string SponsorCardPath = SponsorCard.RootName + "/Card";
    private const string WheelPath = "Canvas/Popups/Wheel";
    private const string GiftWonPath = "Canvas/Popups/GiftWon";

    /// <summary>
    /// The free-gems ad first (its countdown ends near frame 220), so an ad of a button's own request is
    /// in; then the wheel, its spin ad, whose reward starts the spin near frame 410, and the card closed.
    /// </summary>
    private static readonly string[] SpinScript =
    [
        FreeGems + "@40", SponsorCardPath + "/Close@225", "Canvas/BottomBar/WheelSlot/Wheel@226", WheelPath + "/Spin@227", SponsorCardPath + "/Close@412",
    ];

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder for the twin's data,
    /// the window's data and the screenshot, and Dispose removes them together.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-view-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayFact]
    public void On_first_start_the_top_bar_shows_no_coins_gems_or_research_points()
    {
        var script = new PlayScript(Frames: 30);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        // Read from the window's save, while the label texts below come from the twin; the white
        // pixels tie those texts to the window's picture.
        Assert.Equal((0, 0, 0), ((int)saved["Coin"]!, (int)saved["Gem"]!, (int)saved["ResearchPoint"]!));
        var barTop = new PixelBox(0, 0, 1080, 30);
        // The strip has 1080 x 30 = 32,400 pixels, of which more than 29,160 must be tomato; the
        // rest is left for whatever else is drawn there.
        Assert.True(picture.CountNear(barTop, HudTomato) > barTop.Width * barTop.Height * 0.9, "the top bar is not tomato red");
        foreach (var counter in new[] { "Coins", "Gems", "Research" })
        {
            var label = $"Canvas/HUD/{counter}";
            Assert.Equal("0", twin.At(label).GetComponent<Label>()!.Text);
            AssertDrawn(picture, twin.BoxOf(label), White, $"the {counter} amount");
        }

        // Comes last because it quits the twin, whose scene the checks above still read. The saves
        // are compared as JSON text, so the order of the fields has to match too.
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void The_settings_button_opens_the_panel_with_both_sound_switches_on()
    {
        var script = new PlayScript(Frames: 30, Clicks: "Canvas/HUD/Settings");
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        Assert.True(twin.At("Canvas/Panels/Settings").ActiveInHierarchy, "the twin's settings panel is closed");
        // The switches are recognised by their green, so this fails for one that is drawn but
        // switched off.
        AssertDrawn(picture, twin.BoxOf("Canvas/Panels/Settings/Sound"), SwitchOn, "the sound switch");
        AssertDrawn(picture, twin.BoxOf("Canvas/Panels/Settings/Music"), SwitchOn, "the music switch");
        AssertSavedAsTwin(twin, saved);
    }

    /// <summary>A minute of play, then on until a delivery man is in view, as he walks off to the right most of the time.</summary>
    [DisplayFact]
    public void After_a_minute_chefs_cook_the_cabin_rides_a_delivery_man_walks_and_coins_have_come_in()
    {
        using var twin = GameTwin.Play(Folder("twin"), new PlayScript(Frames: 3600));
        var man = twin.At("Tower/SalesDepartment/Walkway/Lane0/DeliveryMan0");
        // The man's box is worked out anew after each step because he moves. The wait is limited
        // to 900 more frames, 4,500 in all, so a man who never shows up cannot hang the test.
        while (!GameTwin.InTowerView(twin.BoxOf(man)) && twin.Frames < 3600 + 900)
        {
            twin.Step();
        }

        // The window gets the frame count the twin ended on, not 3600, so the picture is taken at
        // the very moment the twin's boxes describe.
        var (picture, saved) = RunWindow(new PlayScript(twin.Frames));

        Assert.True((double)saved["Coin"]! > 0, $"no coins after {twin.Frames} frames");
        AssertPerson(picture, twin.BoxOf(man), CourierCoat, "the delivery man");
        AssertDrawn(picture, twin.BoxOf("TowerFront/Elevator/Cabin"), CabinYellow, "the cabin");
        AssertPerson(picture, twin.BoxOf("Tower/Floor0/Unlocked/Chef0"), ChefCoat, "the chef of floor 0");
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void Buying_the_second_floor_shows_two_working_floors_the_next_locked_one_with_its_price_and_the_roof()
    {
        // Both folders need the coins: with only one of them prepared, the two runs would start
        // from different games and the saves could not match.
        PrepareGameWithCoins(25_000, "twin", "window");
        // The wheel turn comes in the first frame, before the click, and moves the view so that
        // the new floors and the roof are in the picture.
        var script = new PlayScript(Frames: 60, Wheel: 3f, Clicks: UnlockFloor1);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        // The count includes the floor still on sale: two working floors and the locked third one
        // make 3.
        Assert.Equal(3, (int)saved["KitchenCount"]!);
        AssertPerson(picture, twin.BoxOf("Tower/Floor0/Unlocked/Chef0"), ChefCoat, "the chef of floor 0");
        AssertPerson(picture, twin.BoxOf("Tower/Floor1/Unlocked/Chef0"), ChefCoat, "the chef of floor 1");
        Assert.True(twin.At("Tower/Floor2/Locked").ActiveInHierarchy, "the third floor is not on sale");
        AssertDrawn(picture, twin.BoxOf("Tower/Floor2/Locked/UnlockButton/Price"), Crust, "the third floor's price");
        AssertDrawn(picture, twin.BoxOf("Tower/Roof/Top"), RoofTiles, "the roof");
        // Canvas y grows downwards, so the smaller Top is the higher one.
        Assert.True(twin.BoxOf("Tower/Roof/Top").Top < twin.BoxOf("Tower/Floor2/Locked").Top, "the roof is not above the locked floor");
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void A_button_the_coins_pay_is_drawn_green_beside_greyed_ones_they_do_not_pay()
    {
        // 50 coins lie between the two prices: enough for the floor's upgrade, too few for the
        // elevator's, so one picture shows both looks.
        PrepareGame(record => record["Coin"] = 50, "twin", "window");
        var script = new PlayScript(Frames: 30);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        Assert.Equal((false, true), (twin.At(FloorUpgrade).GetComponent<Button>()!.Dimmed, twin.At(ElevatorUpgrade).GetComponent<Button>()!.Dimmed));
        AssertDrawn(picture, twin.BoxOf(FloorUpgrade), Gain, "the floor's upgrade button the coins pay");
        // AssertDrawn can only show that a colour is there, so the missing green is counted
        // directly and must be 0.
        Assert.Equal(0, picture.CountNear(twin.BoxOf(ElevatorUpgrade), Gain));
        AssertDrawn(picture, twin.BoxOf(ElevatorUpgrade + "/Price"), White, "the greyed button's price");
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void The_prestige_panel_shows_what_a_prestige_gives_and_asks_before_the_tower_is_given_up()
    {
        PrepareGame(WithFourFloors, "twin", "window");
        var script = new PlayScript(Frames: 30, Clicks: AskForPrestige);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        Assert.Equal("20", twin.At(Prestige + "/Points").GetComponent<Label>()!.Text);
        Assert.True(twin.At(Prestige + "/Confirm").ActiveInHierarchy, "the twin asks nothing");
        AssertDrawn(picture, twin.BoxOf(Prestige + "/Confirm/Question"), Crust, "the question");
        AssertDrawn(picture, twin.BoxOf(Prestige + "/Confirm/Yes"), Tomato, "the start-over button");
        AssertDrawn(picture, twin.BoxOf(Prestige + "/Confirm/No"), Cheese, "the keep-playing button's rim");
        // Still four floors and the one on sale: asking the question must not have taken anything
        // yet.
        Assert.Equal(5, (int)saved["KitchenCount"]!);
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void A_prestige_taken_from_a_tower_of_four_floors_starts_a_new_tower_of_one_floor()
    {
        PrepareGame(WithFourFloors, "twin", "window");
        var script = new PlayScript(Frames: 40, Clicks: [.. AskForPrestige, Prestige + "/Confirm/Yes"]);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        // One floor plus the one on sale makes 2, the coins are gone, and the 20 points are those
        // the panel promised for this same tower.
        Assert.Equal((2, 0, 20f), ((int)saved["KitchenCount"]!, (int)saved["Coin"]!, (float)saved["prestigeEXP"]!));
        // World.Find gives null for a path that is not there, which shows that the old upper
        // floors were removed and not merely hidden.
        Assert.Null(twin.World.Find("Tower/Floor2"));
        Assert.Equal("25K", twin.At(UnlockFloor1 + "/Price").GetComponent<Label>()!.Text);
        AssertDrawn(picture, twin.BoxOf(UnlockFloor1 + "/Price"), Crust, "the second floor's price");
        AssertPerson(picture, twin.BoxOf("Tower/Floor0/Unlocked/Chef0"), ChefCoat, "the chef of floor 0");
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void The_leaderboard_screen_shows_the_height_of_the_floor_just_bought()
    {
        // Exactly the second floor's price of 25K, so the purchase goes through with nothing to
        // spare.
        PrepareGame(record => record["Coin"] = 25_000, "twin", "window");
        // The floor is bought one click before the screen opens, so its height of 2 must come from
        // this session and not from the save it started with.
        var script = new PlayScript(Frames: 30, Clicks: [UnlockFloor1, "Canvas/BottomBar/Leaderboard"]);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        Assert.True(twin.At("Canvas/Panels/Leaderboard").ActiveInHierarchy, "the twin shows no leaderboard");
        Assert.Equal("2 floors", twin.At("Canvas/Panels/Leaderboard/Row/Score").GetComponent<Label>()!.Text);
        AssertDrawn(picture, twin.BoxOf("Canvas/Panels/Leaderboard/Row"), Cheese, "the leaderboard's row");
        AssertDrawn(picture, twin.BoxOf("Canvas/Panels/Leaderboard/Row/Score"), Slate, "the height");
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void The_achievements_screen_lists_the_new_kitchen_unlocked_and_the_others_locked()
    {
        PrepareGame(record => record["Coin"] = 25_000, "twin", "window");
        var script = new PlayScript(Frames: 30, Clicks: [UnlockFloor1, "Canvas/BottomBar/Achievements"]);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        const string screen = "Canvas/Panels/Achievements";
        Assert.True(twin.At(screen).ActiveInHierarchy, "the twin shows no achievements");
        // Only the start is compared, as the text may go on after "Unlocked"; the locked row must
        // read exactly "Locked".
        Assert.StartsWith("Unlocked", twin.At(screen + "/Row0/State").GetComponent<Label>()!.Text);
        Assert.Equal("Locked", twin.At(screen + "/Row1/State").GetComponent<Label>()!.Text);
        AssertDrawn(picture, twin.BoxOf(screen + "/Row0"), Cheese, "the first achievement's row");
        AssertDrawn(picture, twin.BoxOf(screen + "/Row0/Name"), Crust, "the first achievement's name");
        AssertSavedAsTwin(twin, saved);
    }

    /// <summary>
    /// One level and one pizza count for each of the four working floors, while KitchenCount is 5
    /// because it includes the floor on sale. A different number of floors means changing all three
    /// together.
    /// </summary>
    private static void WithFourFloors(JsonObject record)
    {
        record["Coin"] = 5000;
        record["KitchenCount"] = 5;
        record["KitchensLevels"] = new JsonArray(1, 1, 1, 1);
        record["KitchensPizzaCount"] = new JsonArray(0, 0, 0, 0);
    }

    [DisplayFact]
    public void A_reward_button_shows_the_sponsor_card_over_the_whole_screen_with_its_countdown_and_close_button()
    {
        var script = new PlayScript(Frames: 90, Clicks: FreeGems + "@40");
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        Assert.Equal($"Your reward in {SponsorCard.CountdownSeconds} s", twin.At(SponsorCardPath + "/Countdown").GetComponent<Label>()!.Text);
        AssertDrawn(picture, twin.BoxOf(SponsorCardPath + "/Slogan"), CardPaper, "the sponsor card");
        AssertDrawn(picture, twin.BoxOf(SponsorCardPath + "/Countdown"), CardInk, "the countdown");
        AssertDrawn(picture, twin.BoxOf(SponsorCardPath + "/Close/Caption"), CardInk, "the close button");
        var barTop = new PixelBox(0, 0, 1080, 30);
        // The reverse of the first-start check: fewer than 3,240 of the strip's 32,400 pixels may
        // be tomato, or the top bar shows through.
        Assert.True(picture.CountNear(barTop, HudTomato) < barTop.Width * barTop.Height * 0.1, "the card's backdrop does not cover the top bar");
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void The_wheel_turns_after_its_ad_and_mid_spin_shows_its_sectors_turned_under_the_pointer()
    {
        // Frame 520 is about 110 frames into the spin that starts near frame 410, early enough for
        // the wheel to be turning still.
        var script = new PlayScript(Frames: 520, Clicks: SpinScript);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        var disc = twin.At(WheelPath + "/Disc");
        var wheel = disc.GetComponent<SpinWheel>()!;
        Assert.True(wheel.isSpinin, "the twin's wheel is not turning");
        // The rotation adds up and does not wrap at 360, so a value of at least 360 means one full
        // turn is done. The upper limit is the wheel's own number of turns plus one.
        Assert.InRange(disc.LocalRotation, 360f, (wheel.numberCircleRotate * 360f) + 360f);
        AssertDrawn(picture, twin.BoxOf(disc), WheelCheese, "the wheel's sectors");
        AssertDrawn(picture, twin.BoxOf(WheelPath + "/Pointer"), SwitchOn, "the pointer");
        // The card must be gone from the scene altogether, or it would cover the wheel in the
        // picture.
        Assert.Null(twin.World.Find(SponsorCard.RootName));
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void When_the_wheel_stops_the_gift_pop_up_shows_the_gift_won_and_its_amount()
    {
        // The same clicks as in the mid-spin test, run 210 frames longer so that the wheel has
        // stopped and the pop-up has opened.
        var script = new PlayScript(Frames: 730, Clicks: SpinScript);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        Assert.True(twin.At(GiftWonPath).ActiveInHierarchy, "the twin shows no gift won");
        // Which gift is won is left open here; the amount only has to differ from 0.
        Assert.NotEqual("0", twin.At(GiftWonPath + "/Amount").GetComponent<Label>()!.Text);
        AssertDrawn(picture, twin.BoxOf(GiftWonPath + "/Amount"), SwitchOn, "the amount won");
        AssertDrawn(picture, twin.BoxOf(GiftWonPath + "/Ok"), WheelCheese, "the pop-up's button");
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void The_shop_sells_boosts_the_inventory_shows_what_is_owned_and_a_running_buff_counts_down_on_the_top_bar()
    {
        PrepareGame(record => record["Gem"] = 100, "twin", "window");
        // Two x2 boosts and one x3 are bought, then the x3 is used from its slot. That leaves a
        // count of 2 to show on one slot and an empty one to hide, with a buff running.
        string[] clicks = ["Canvas/BottomBar/Shop", Shop + "/BuffTab/Buff2x/Buy", Shop + "/BuffTab/Buff2x/Buy", Shop + "/BuffTab/Buff3x/Buy", Shop + "/Inventory/Slot2"];
        var script = new PlayScript(90, 0f, clicks);
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        Assert.Equal("2", twin.At(Shop + "/Inventory/Slot0/Badge/Count").GetComponent<Label>()!.Text);
        Assert.False(twin.At(Shop + "/Inventory/Slot2").ActiveSelf, "the used boost's slot is still shown");
        // The five clicks take about the first five frames, so roughly 85 frames, under a second
        // and a half, have gone by since the boost was used.
        Assert.Equal("00:14:59", twin.At("Canvas/HUD/Buff/Time").GetComponent<Label>()!.Text);
        AssertDrawn(picture, twin.BoxOf(Shop + "/BuffTab/Buff2x/Buy"), SwitchOn, "the buy button of the x2 boost");
        AssertDrawn(picture, twin.BoxOf(Shop + "/BuffTab/Buff2x/Title"), Crust, "the title of the x2 boost");
        AssertDrawn(picture, twin.BoxOf(Shop + "/Inventory/Slot0/Badge"), Tomato, "the count badge of the owned boosts");
        AssertDrawn(picture, twin.BoxOf("Canvas/HUD/Buff/Icon"), Tomato, "the running boost's icon");
        AssertDrawn(picture, twin.BoxOf("Canvas/HUD/Buff/Time"), Slate, "the running boost's countdown");
        // The save must hold just the two x2 boosts in slot 0; the x3 left the inventory when it
        // was used.
        Assert.Equal(InventoryCounts.With((0, 2)), saved["InventoryItemPiece"]!.AsArray().Select(count => (int)count!));
        AssertSavedAsTwin(twin, saved);
    }

    [DisplayFact]
    public void The_shops_time_lapse_page_shows_the_coins_each_offer_pays_now()
    {
        var script = new PlayScript(30, 0f, "Canvas/BottomBar/Shop", Shop + "/TimeButton");
        using var twin = GameTwin.Play(Folder("twin"), script);

        var (picture, saved) = RunWindow(script);

        // Only one page of the shop may be open: the time-lapse button has to close the boosts
        // page as well as open its own.
        Assert.False(twin.At(Shop + "/BuffTab").ActiveSelf, "the boosts page is still shown");
        AssertDrawn(picture, twin.BoxOf(Shop + "/TimeLapseTab/TimeBreak1/Icon"), Cheese, "the time-lapse hourglass's sand");
        AssertDrawn(picture, twin.BoxOf(Shop + "/TimeLapseTab/TimeBreak1/Pays"), SwitchOn, "the coins a time-lapse pays");
        AssertDrawn(picture, twin.BoxOf(Shop + "/TimeLapseTab/CoinPack6/Title"), Crust, "the coins a pack pays");
        AssertSavedAsTwin(twin, saved);
    }

    /// <summary>
    /// Only builds the path. The names are fixed by use: "twin" and "window" are the two runs,
    /// "first" is the short run PrepareGame takes its save from.
    /// </summary>
    private string Folder(string name) => Path.Combine(folder.FullName, name);

    /// <summary>The window's own saved game, played from its own copy of the twin's start, is the twin's to the last coin.</summary>
    private static void AssertSavedAsTwin(GameTwin twin, JsonObject saved) =>
        Assert.Equal(twin.QuitAndReadSave().ToJsonString(), saved.ToJsonString());

    /// <summary>
    /// Plays the script in the real window from whatever save lies in the "window" folder. A second
    /// call within one test would go on from the first one's save and no longer match a fresh twin.
    /// </summary>
    private (PngPixels Picture, JsonObject Saved) RunWindow(PlayScript script)
    {
        var data = Folder("window");
        var shot = Path.Combine(folder.FullName, "shot.png");
        var run = DesktopRun.Start(["--data-dir", data, "--screenshot", shot, .. script.Arguments]);

        // Checked before the files are read; otherwise a failed start would show up as a missing
        // screenshot and hide the program's own error text.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return (PngPixels.Read(File.ReadAllBytes(shot)), SavedGame.Read(data));
    }

    /// <summary>A first start's saved game with the coins changed, as a player who saved up would have it.</summary>
    private void PrepareGameWithCoins(int coins, params string[] dataDirectories) =>
        PrepareGame(record => record["Coin"] = coins, dataDirectories);

    /// <summary>A first start's saved game, changed as a player's later game would have it.</summary>
    private void PrepareGame(Action<JsonObject> change, params string[] dataDirectories)
    {
        JsonObject record;
        // One frame is enough to get a complete save from the game itself, so a test has to state
        // only the fields it changes. The block closes this twin before the record is edited.
        using (var first = GameTwin.Play(Folder("first"), new PlayScript(Frames: 1)))
        {
            record = first.QuitAndReadSave();
        }

        // Changed once and then written to each folder, so the runs start from identical records.
        change(record);
        foreach (var directory in dataDirectories)
        {
            SavedGame.Write(Folder(directory), record);

            // A player that far on has long finished the tutorial, whose dialogue would stand over the top of the view.
            File.WriteAllText(Path.Combine(Folder(directory), "prefs.json"), """{"ints":{"Tutoriol":1},"floats":{},"texts":{}}""");
        }
    }

    internal static void AssertDrawn(PngPixels picture, PixelBox box, uint colour, string what)
    {
        // Comes before the count, so that a thing outside the picture is reported as misplaced and
        // not as having the wrong colour.
        Assert.True(box.IsInside(picture.Width, picture.Height), $"{what} is off the canvas at {box}");
        var seen = picture.CountNear(box, colour);
        // A fiftieth of the box, but at least 20 pixels: a 100 x 50 box needs 100, a 30 x 30 one
        // needs 20 since 900 / 50 is only 18. The share is small because thin letters fill little
        // of their box.
        Assert.True(seen >= Math.Max(20, box.Width * box.Height / 50), $"{what}: {seen} pixels of #{colour:X6} at {box}");
    }

    /// <summary>A face and trousers tell a person from the wall behind; the coat tells who it is.</summary>
    private static void AssertPerson(PngPixels picture, PixelBox box, uint coat, string who)
    {
        AssertDrawn(picture, box, Skin, $"{who}'s face");
        AssertDrawn(picture, box, Trousers, $"{who}'s trousers");
        AssertDrawn(picture, box, coat, $"{who}'s coat");
    }
}
