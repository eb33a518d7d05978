/*
 * Pins down when the world's completion queue runs what is posted to it: in a later frame, in
 * order, by real time for delayed posts, and not for a receiver whose world was torn down. Each
 * test builds a small world, posts callbacks that note their run, and moves the host by steps or
 * seconds. The last test quits instead, which runs waiting completions without their delay.
 */
using PizzaHeights.Engine;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Platform;

public class CompletionQueueTests
{
    [Fact]
    public void A_completion_never_runs_inside_the_call_that_posted_it_and_runs_once_in_the_next_frame()
    {
        Probe receiver = null!;
        using var host = TestWorlds.Host(world => receiver = world.CreateObject("receiver").AddComponent<Probe>());
        var runs = 0;
        host.World.Services.Completions.Post(receiver, () => runs++);
        Assert.Equal(0, runs);

        host.Step();
        // The second frame would reveal a completion that stays queued after it has run.
        host.Step();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_delayed_completion_waits_for_real_time_so_it_arrives_even_while_game_time_stands_still()
    {
        using var host = TestWorlds.Host(world => world.CreateObject("empty"));
        var arrivals = new List<double>();
        var queue = host.World.Services.Completions;
        queue.PostAfter(null, host.Clock.RealSeconds, 1.0, () => arrivals.Add(host.Clock.RealSeconds));

        host.Pause(true);
        // The paused 0.75 seconds count towards the wait, so the first quarter second afterwards
        // completes it. Quarters are exact in binary, which allows comparing with 1.0 directly.
        host.RunFor(0.75, 0.25f);
        host.Pause(false);
        Assert.Empty(arrivals);

        host.RunFor(0.5, 0.25f);
        Assert.Equal([1.0], arrivals);
    }

    [Fact]
    public void Completions_keep_their_order_and_one_posted_by_a_completion_waits_for_the_next_frame()
    {
        using var host = TestWorlds.Host(world => world.CreateObject("empty"));
        var queue = host.World.Services.Completions;
        var journal = new List<string>();
        queue.Post(null, () =>
        {
            journal.Add($"first@{host.World.Clock.FrameCount}");
            // Posted during frame 1, this waits for frame 2, although the second completion,
            // queued earlier, still runs in frame 1.
            queue.Post(null, () => journal.Add($"answer@{host.World.Clock.FrameCount}"));
        });
        queue.Post(null, () => journal.Add($"second@{host.World.Clock.FrameCount}"));

        host.Step();
        host.Step();
        Assert.Equal(["first@1", "second@1", "answer@2"], journal);
    }

    [Fact]
    public void A_completion_for_a_torn_down_world_is_dropped_and_the_rebuilt_world_gets_its_own()
    {
        Probe receiver = null!;
        using var host = TestWorlds.Host(world => receiver = world.CreateObject("receiver").AddComponent<Probe>());
        // The rebuild runs the world's setup again and assigns receiver anew, so the first one has
        // to be remembered here.
        var old = receiver;
        var reached = new List<Probe>();
        var queue = host.World.Services.Completions;
        queue.PostAfter(old, host.Clock.RealSeconds, 0.5, () => reached.Add(old));
        host.World.RequestRebuild();
        host.Step();
        queue.PostAfter(receiver, host.Clock.RealSeconds, 0.25, () => reached.Add(receiver));
        // One second goes past both due times, so the old completion is missing because it was
        // dropped and not because it is late.
        host.RunFor(1);

        Assert.NotSame(old, receiver);
        Assert.Equal([receiver], reached);
    }

    [Fact]
    public void Quitting_runs_what_was_posted_and_its_follow_ups_at_once_for_a_few_rounds_only()
    {
        using var host = TestWorlds.Host(world => world.CreateObject("empty"));
        var queue = host.World.Services.Completions;
        var journal = new List<string>();
        void Chain(int depth)
        {
            journal.Add($"answer{depth}");
            queue.Post(null, () => Chain(depth + 1));
        }

        // Due in an hour, so nothing but the quit can run it in this test.
        queue.PostAfter(null, host.Clock.RealSeconds, 3600, () => Chain(1));
        host.Quit();

        // Chain posts a successor each time and would never end by itself. One answer per round
        // shows that quitting stops after QuitCompletionRounds, with the delayed completion taking
        // the first round.
        Assert.Equal([.. Enumerable.Range(1, World.QuitCompletionRounds).Select(depth => $"answer{depth}")], journal);
    }
}
