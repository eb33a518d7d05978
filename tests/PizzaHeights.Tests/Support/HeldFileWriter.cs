using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// A file writer whose thread the test is: what the game posts waits until the test lets it run, so a
/// test can put any frame, save or quit between a flush handed over and the flush done. Waiting for it
/// runs what waits, as a real writer would finish it.
/// </summary>
public sealed class HeldFileWriter : IFileWriter
{
    private readonly Queue<Action> waiting = new();

    public int Waiting => waiting.Count;

    public void Post(Action work) => waiting.Enqueue(work);

    public void WaitUntilIdle() => RunWaiting();

    /// <summary>The process dies before the writer's thread gets its turn: what waits is never done.</summary>
    public void Abandon() => waiting.Clear();

    /// <summary>The writer's thread gets its turn: everything posted so far runs, in order.</summary>
    public void RunWaiting()
    {
        while (waiting.TryDequeue(out var work))
        {
            work();
        }
    }
}
