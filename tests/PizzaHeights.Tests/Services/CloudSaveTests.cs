/*
 * Checks the way of a cloud save: the slot is opened, then the saved game's text is committed, and
 * the log tells how it ended. The fake service holds each request until it is answered, so success
 * and failure can be chosen for each stage. The local file stays as it was whatever the cloud
 * answers, and a save and a load under way together must not be taken for one another.
 */
using System.Text;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Services;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Services;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Services;

public class CloudSaveTests
{
    private const string Prefix = "I have updated my game at: ";

    [Fact]
    public void A_pause_while_signed_in_stores_the_saved_games_text_in_the_slot_with_a_dated_description()
    {
        using var host = Game.Quiet().SignedIn();
        Game.Wallet.AddCoin(1234.5);

        host.Pause(true);
        host.Pause(false);
        host.CompleteCloudSave();

        var cloud = host.Services;
        Assert.Contains($"open MyFileName {DataSource.ReadCacheOrNetwork} {ConflictResolutionStrategy.UseLongestPlaytime}", cloud.Requests);
        // The slot must hold the very text of the local file, not a second rendering of the game.
        Assert.Equal(host.SavedText(), Encoding.ASCII.GetString(cloud.CloudContent!));
        Assert.StartsWith(Prefix, cloud.CloudDescription);
        // What follows the prefix must read back as a date, and it is measured against the host's
        // clock rather than the machine's.
        Assert.True(DateText.TryRead(cloud.CloudDescription![Prefix.Length..], out var at));
        Assert.Equal(host.Clock.Now, at, TimeSpan.FromSeconds(1));
        Assert.Equal(1, host.Lines("Succes! Data Saved!"));
        Assert.Equal(0, host.Lines("Failed! Data Not Saved!"));
    }

    [Fact]
    public void A_pause_while_signed_out_sends_nothing_and_logs_nothing_but_tells_the_signal()
    {
        using var host = Game.Quiet();
        var heard = new List<bool>();
        host.World.Find("Core/GPGSManager")!.GetComponent<GPGSManager>()!.OnConnectionCallBackSignal.Add(heard.Add);
        // Counted after the start, so lines logged while starting do not matter.
        var logged = host.Log.Lines.Count;

        host.Pause(true);
        host.Pause(false);
        host.RunFor(1);

        // The one request is the silent sign-in made at the start; the pause adds none.
        Assert.Equal(["sign in silent"], host.Services.Requests);
        Assert.Equal(logged, host.Log.Lines.Count);
        Assert.Equal([false], heard);
    }

    /// <summary>
    /// A failed open ends the save before there is anything to commit, so neither line is logged.
    /// After a good open, the commit's outcome alone picks the line.
    /// </summary>
    [Theory]
    [InlineData(FakeOutcome.Failure, FakeOutcome.Success, 0, 0)]
    [InlineData(FakeOutcome.Success, FakeOutcome.Failure, 0, 1)]
    [InlineData(FakeOutcome.Success, FakeOutcome.Success, 1, 0)]
    public void Only_a_landed_commit_says_saved_a_failed_one_says_not_saved_and_a_failed_open_says_nothing(
        FakeOutcome open, FakeOutcome commit, int saved, int notSaved)
    {
        using var host = Game.Quiet().SignedIn();
        var before = host.SavedText();

        TowerManager.Instiance!.SaveData();
        host.Answer(FakeRequestKind.Open, open);
        // There is a commit to answer only once the open has succeeded.
        if (open == FakeOutcome.Success)
        {
            host.Answer(FakeRequestKind.Commit, commit);
        }

        // For the failed open this proves that no commit was sent; for the others, that the one
        // sent was answered.
        Assert.Equal(0, host.Services.CountPending(FakeRequestKind.Commit));
        Assert.Equal(saved, host.Lines(CloudRequest.SavedLine));
        Assert.Equal(notSaved, host.Lines(CloudRequest.NotSavedLine));
        Assert.Equal(before, host.SavedText());
    }

    /// <summary>
    /// Both opens are waiting at the same time. If the kind of request were kept in one shared
    /// place, the second call would turn the save into a load, and the pending counts would not be
    /// one commit and one read.
    /// </summary>
    [Fact]
    public void A_load_asked_for_while_a_save_is_on_its_way_leaves_the_save_a_save_and_the_load_a_load()
    {
        using var host = Game.Quiet().SignedIn();
        var gpgs = host.World.Find("Core/GPGSManager")!.GetComponent<GPGSManager>()!;
        Game.Wallet.AddCoin(700);
        gpgs.DataExecute(true);
        gpgs.DataExecute(false);

        host.Answer(FakeRequestKind.Open);
        host.Answer(FakeRequestKind.Open);

        Assert.Equal(1, host.Services.CountPending(FakeRequestKind.Commit));
        Assert.Equal(1, host.Services.CountPending(FakeRequestKind.Read));
        // The commit is answered first, so the read finds the 700 coins just saved.
        host.Answer(FakeRequestKind.Commit);
        host.Answer(FakeRequestKind.Read);
        Assert.Equal(1, host.Lines(CloudRequest.SavedLine));
        Assert.Equal(700, Game.Record.Coin);
        Assert.Equal(700, gpgs.cloudCopy!.Record.Coin);
    }
}
