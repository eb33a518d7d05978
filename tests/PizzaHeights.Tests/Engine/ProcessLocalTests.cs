/*
 * Checks that values held per game process stay apart between threads, start afresh with a new
 * process and are gone once a game is disposed. Work is sent to a GameThread with Run, since the
 * value seen depends on the thread that reads it. A single ProcessLocal is shared by both threads,
 * so a mix-up would show as the other thread's entry.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

public class ProcessLocalTests
{
    [Fact]
    public void Each_game_thread_keeps_its_own_value_however_their_reads_take_turns()
    {
        var local = new ProcessLocal<List<string>>(() => []);
        using var first = new GameThread();
        using var second = new GameThread();

        first.Run(() => Begin(local, "first"));
        second.Run(() => Begin(local, "second"));
        // The array is made on the game thread, so the comparison here works on a copy and does
        // not read the local value from the test's own thread.
        Assert.Equal(["first"], first.Run(() => local.Value.ToArray()));
        Assert.Equal(["second"], second.Run(() => local.Value.ToArray()));

        second.Run(() => local.Value = ["replaced"]);
        Assert.Equal(["first"], first.Run(() => local.Value.ToArray()));
        Assert.Equal(["replaced"], second.Run(() => local.Value.ToArray()));
    }

    [Fact]
    public void A_new_process_on_the_thread_starts_afresh_while_the_other_thread_keeps_its_value()
    {
        var local = new ProcessLocal<List<string>>(() => []);
        using var first = new GameThread();
        using var second = new GameThread();
        first.Run(() => Begin(local, "first"));
        second.Run(() => Begin(local, "second"));

        // Begin alone, without a new entry, so the factory's empty list is what the next read
        // finds.
        first.Run(GameProcess.Begin);

        Assert.Empty(first.Run(() => local.Value.ToArray()));
        Assert.Equal(["second"], second.Run(() => local.Value.ToArray()));
    }

    /// <summary>
    /// Whatever the thread runs after a game (the next test's saved game written before its own game
    /// starts, a read of the content outside any game) must not see that game's values: a shop copy with
    /// one more item would give that saved game a slot the next game does not have.
    /// </summary>
    [Fact]
    public void A_game_once_disposed_leaves_its_thread_none_of_its_values_nor_its_content_copies()
    {
        var local = new ProcessLocal<List<string>>(() => []);
        // Read from the embedded file and not from a game, so the count is free of any changed
        // copy.
        var ownItems = ShopValues.Parse(ContentFile.ReadEmbedded(ShopValues.FileName), ShopValues.FileName).Items.Count;
        var copies = new Dictionary<string, string>([ContentCopies.Changed(ShopValues.FileName, OneMoreItem)]);
        using var thread = new GameThread();

        var inTheGame = thread.Run(() =>
        {
            using var host = new HeadlessHost(_ => local.Value.Add("game"), new HeadlessOptions().Reading(copies));
            host.Step();
            // Both values are taken while the host is alive; it is disposed as the lambda ends,
            // before the reads further down. A new PlayerData gets one slot for each shop item, so
            // the extra item shows in the count.
            return (Values: local.Value.ToArray(), Slots: new PlayerData().InventoryItemPiece.Count);
        });

        Assert.Equal(["game"], inTheGame.Values);
        Assert.Equal(ownItems + 1, inTheGame.Slots);
        // The same thread is asked again, as another thread would have no values of that game
        // anyway.
        Assert.Empty(thread.Run(() => local.Value.ToArray()));
        Assert.Equal(ownItems, thread.Run(() => new PlayerData().InventoryItemPiece.Count));
    }

    private static string OneMoreItem(string shop)
    {
        var root = JsonNode.Parse(shop)!;
        var items = root["items"]!.AsArray();
        // A JSON node can have only one parent, so adding the first item itself a second time
        // would throw; a clone has none yet.
        var copy = items[0]!.DeepClone();
        copy["itemName"] = "OneMore";
        items.Add(copy);
        return root.ToJsonString();
    }

    private static void Begin(ProcessLocal<List<string>> local, string entry)
    {
        // Must come before the Add: a new process starts with a fresh list, so an entry added
        // earlier would be lost.
        GameProcess.Begin();
        local.Value.Add(entry);
    }
}
