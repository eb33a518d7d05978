/*
 * Runs closures on one worker thread in the order queued, blocking each caller until its own has
 * finished; calling Run from inside a piece would deadlock, as the worker would wait for itself.
 */
using System.Collections.Concurrent;

namespace PizzaHeights.Tests.Support;

/// <summary>A thread of its own that runs what a test hands it, one piece at a time, and waits for each.</summary>
public sealed class GameThread : IDisposable
{
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;

    public GameThread()
    {
        thread = new Thread(() =>
        {
            foreach (var piece in work.GetConsumingEnumerable())
            {
                piece();
            }
        });
        thread.Start();
    }

    public void Run(Action piece) => Run<object?>(() =>
    {
        piece();
        return null;
    });

    public T Run<T>(Func<T> piece)
    {
        var result = new TaskCompletionSource<T>();
        work.Add(() =>
        {
            try
            {
                result.SetResult(piece());
            }
            catch (Exception failure)
            {
                result.SetException(failure);
            }
        });
        // Rethrows the piece's own exception to the caller, not wrapped in an AggregateException.
        return result.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        // Lets queued pieces finish; Join comes before Dispose because the loop still reads the
        // collection.
        work.CompleteAdding();
        thread.Join();
        work.Dispose();
    }
}
