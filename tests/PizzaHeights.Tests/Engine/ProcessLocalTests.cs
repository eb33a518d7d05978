using PizzaHeights.Engine;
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

        first.Run(GameProcess.Begin);

        Assert.Empty(first.Run(() => local.Value.ToArray()));
        Assert.Equal(["second"], second.Run(() => local.Value.ToArray()));
    }

    private static void Begin(ProcessLocal<List<string>> local, string entry)
    {
        GameProcess.Begin();
        local.Value.Add(entry);
    }
}
