/*
 * Follows a cloud load from the settings control, through the open and read requests, to the card
 * where the player loads or dismisses the copy. The fake service keeps each request waiting until
 * the test answers it, which lets a test look at the game or change it in between. Nothing local
 * may change before Load is clicked. A confirmed load goes through a rebuild of the world, so
 * objects found before it belong to the old one.
 */
using System.Text;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Services;

public class CloudLoadTests
{
    private const string Settings = "Canvas/Panels/Settings";
    private const string Card = "Canvas/Popups/CloudCopy";

    /// <summary>
    /// The local game holds 120 coins and the cloud copy 5000, so each later figure tells which of
    /// the two is in force.
    /// </summary>
    [Fact]
    public void A_confirmed_load_replaces_the_local_game_and_the_rebuilt_world_keeps_the_loaded_coins()
    {
        using var host = Game.Quiet().SignedIn();
        host.Services.CloudContent = CloudRecord(coins: 5000, boughtFloors: 3);
        host.Services.CloudModified = new DateTime(2026, 1, 4, 18, 30, 0);
        Game.Wallet.AddCoin(120);
        var generation = host.World.Generation;

        AskForTheCloudCopy(host);
        Assert.Equal("Saved 2026-01-04 18:30:00", host.Text(Card + "/Line1"));
        Assert.Equal("A tower of 3 floors, 5K coins, prestige level 2", host.Text(Card + "/Line2"));
        // Showing the card alone must not touch the wallet.
        Assert.Equal(120, Game.Wallet.GetCoin());

        host.Click(Card + "/Load");
        // The first step carries out the rebuild, which raises Generation by one. The second lets
        // the new world run before the file, the wallet and the HUD are read, so a value written
        // back from the old game would show.
        host.Step();
        Assert.Equal(generation + 1, host.World.Generation);
        host.Step();

        Assert.Equal(5000, host.Saved().Coin);
        Assert.Equal(5000, Game.Wallet.GetCoin());
        Assert.Equal("5K", host.Text("Canvas/HUD/Coins"));
        // Three bought floors make four kitchens, as the record counts one more than was bought.
        Assert.Equal(4, TowerManager.Instiance!.kitchens.Count);
        Assert.False(host.World.Find("Canvas/Popups/OfflineRevenue")!.ActiveSelf);

        // Earning goes on from the loaded sum: 5000 + 1 must be what the file holds.
        Game.Wallet.AddCoin(1);
        Assert.Equal(5001, host.Saved().Coin);
    }

    /// <summary>
    /// The first two cases have a stored copy but a read that fails; the third reads well and finds
    /// nothing. All three must report false, hide Load and leave the card able to be dismissed.
    /// </summary>
    [Theory]
    [InlineData(FakeOutcome.UnreadableContent, true, "No cloud copy could be read.")]
    [InlineData(FakeOutcome.Failure, true, "No cloud copy could be read.")]
    [InlineData(FakeOutcome.Success, false, "There is no cloud copy yet.")]
    public void A_copy_that_cannot_be_read_leaves_the_local_game_and_file_untouched_and_says_so(FakeOutcome read, bool kept, string said)
    {
        using var host = Game.Quiet().SignedIn();
        host.Services.CloudContent = kept ? CloudRecord(coins: 5000, boughtFloors: 1) : null;
        Game.Wallet.AddCoin(120);
        var before = host.SavedText();
        var heard = new List<bool>();
        // Subscribed before the request is made, so the list holds everything the signal tells
        // during it.
        Gpgs(host).OnConnectionCallBackSignal.Add(heard.Add);

        AskForTheCloudCopy(host, read);

        Assert.Equal([false], heard);
        Assert.Equal(said, host.Text(Card + "/Line1"));
        Assert.False(host.World.Find(Card + "/Load")!.ActiveSelf);
        Assert.Equal(before, host.SavedText());
        Assert.Equal(120, Game.Record.Coin);
        host.Click(Card + "/Dismiss");
        host.Step();
        Assert.False(host.World.Find(Card)!.ActiveSelf);
    }

    [Fact]
    public void Keeping_the_local_game_drops_the_copy_and_changes_nothing()
    {
        using var host = Game.Quiet().SignedIn();
        host.Services.CloudContent = CloudRecord(coins: 5000, boughtFloors: 1);
        Game.Wallet.AddCoin(120);
        var generation = host.World.Generation;

        AskForTheCloudCopy(host);
        host.Click(Card + "/Dismiss");
        // Half a second gives a late rebuild or load the chance to show itself.
        host.RunFor(0.5);

        Assert.Null(Gpgs(host).cloudCopy);
        Assert.Equal(generation, host.World.Generation);
        Assert.Equal(120, host.Saved().Coin);
    }

    [Fact]
    public void Signed_out_the_control_asks_nothing_of_the_cloud_and_says_why_and_a_later_pause_says_nothing()
    {
        using var host = Game.Quiet();
        host.Click("Canvas/HUD/Settings");
        host.Step();

        host.Click(Settings + "/CloudLoad");
        host.Step();

        // Only requests that open the cloud slot are ruled out, since the silent sign-in at the
        // start is a request too.
        Assert.DoesNotContain(host.Services.Requests, request => request.StartsWith("open", StringComparison.Ordinal));
        Assert.Equal("You are signed out.", host.Text(Card + "/Line1"));
        host.Click(Card + "/Dismiss");
        // A pause while signed out also tells the signal false, so this checks that the card does
        // not come back for a save nobody asked about.
        host.Pause(true);
        host.Pause(false);
        host.Step();
        Assert.False(host.World.Find(Card)!.ActiveSelf);
    }

    [Fact]
    public void A_copy_read_for_a_world_that_was_torn_down_meanwhile_is_dropped_unseen()
    {
        using var host = Game.Quiet().SignedIn();
        host.Services.CloudContent = CloudRecord(coins: 5000, boughtFloors: 1);
        host.Click("Canvas/HUD/Settings");
        host.Step();
        host.Click(Settings + "/CloudLoad");
        host.Answer(FakeRequestKind.Open);
        // The rebuild falls between the two answers: the slot was opened for the old world and the
        // read returns to the new one. Answering the read before the step would test an ordinary
        // load instead.
        host.World.RequestRebuild();
        host.Step();

        host.Answer(FakeRequestKind.Read);
        host.Step();

        Assert.Null(Gpgs(host).cloudCopy);
        Assert.False(host.World.Find(Card)!.ActiveSelf);
        // No coins were earned here, so anything but 0 would have come from the dropped copy.
        Assert.Equal(0, host.Saved().Coin);
    }

    /// <summary>
    /// The host must be signed in, or the card would say so instead of showing the waiting text. On
    /// return both requests are answered and the card shows the result of the read; what the player
    /// does next is left to the caller.
    /// </summary>
    private static void AskForTheCloudCopy(HeadlessHost host, FakeOutcome read = FakeOutcome.Success)
    {
        host.Click("Canvas/HUD/Settings");
        host.Step();
        host.Click(Settings + "/CloudLoad");
        host.Step();
        Assert.Equal("Looking for your cloud copy...", host.Text(Card + "/Line1"));
        host.Answer(FakeRequestKind.Open);
        host.Answer(FakeRequestKind.Read, read);
    }

    /// <summary>
    /// Looked up anew on each call, so after a rebuild it gives the component of the present world.
    /// </summary>
    private static PizzaHeights.Services.GPGSManager Gpgs(HeadlessHost host) =>
        host.World.Find("Core/GPGSManager")!.GetComponent<PizzaHeights.Services.GPGSManager>()!;

    /// <summary>
    /// Builds the bytes of a saved game as the slot holds them. The kitchen count is one above the
    /// bought floors, and both lists need one entry for each bought floor, so 3 floors give a count
    /// of 4 and lists of three.
    /// </summary>
    private static byte[] CloudRecord(double coins, int boughtFloors)
    {
        var record = new PlayerData(coins, 7, 3, boughtFloors + 1, 0, 1, [.. Enumerable.Repeat(1, boughtFloors)], [.. Enumerable.Repeat(0.0, boughtFloors)], 1, 0)
        {
            prestigeLevel = 2,
        };
        return Encoding.ASCII.GetBytes(Game.Json(record));
    }
}
