/*
 * Checks that posted work runs one piece after another on a thread of the writer's own, and that
 * waiting and disposing both let it finish.
 */
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Platform.Files;

public sealed class BackgroundFileWriterTests
{
    [Fact]
    public void WorkRunsOnItsOwnThreadInTheOrderItWasPosted()
    {
        var ran = new List<(int Index, int Thread)>();
        using (var writer = new BackgroundFileWriter())
        {
            for (var i = 0; i < 200; i++)
            {
                // A for loop shares one variable among its lambdas, so each needs its own copy to
                // record the right number.
                var index = i;
                writer.Post(() => ran.Add((index, Environment.CurrentManagedThreadId)));
            }

            // The list has no lock; it may be read only once the wait has shown that no work is
            // still adding to it.
            writer.WaitUntilIdle();
            Assert.Equal(Enumerable.Range(0, 200), ran.Select(work => work.Index));
        }

        Assert.All(ran, work => Assert.NotEqual(Environment.CurrentManagedThreadId, work.Thread));
    }

    [Fact]
    public void WorkThatThrowsIsReportedToTheNextWaitAndTheWriterGoesOn()
    {
        using var writer = new BackgroundFileWriter();
        var after = false;
        writer.Post(() => throw new InvalidOperationException("broken work"));
        writer.Post(() => after = true);

        var thrown = Assert.Throws<InvalidOperationException>(writer.WaitUntilIdle);

        Assert.Equal("broken work", thrown.Message);
        Assert.True(after);
        // The failure was handed over by the first wait, so this one must not throw it again.
        writer.WaitUntilIdle();
    }

    [Fact]
    public void DisposingFinishesWhatWasPostedAndTakesNoMore()
    {
        var writer = new BackgroundFileWriter();
        var ran = 0;
        for (var i = 0; i < 50; i++)
        {
            writer.Post(() => ran++);
        }

        writer.Dispose();

        Assert.Equal(50, ran);
        Assert.Throws<ObjectDisposedException>(() => writer.Post(() => ran++));
    }
}
