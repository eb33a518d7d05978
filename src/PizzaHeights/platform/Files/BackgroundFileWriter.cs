using System.Runtime.ExceptionServices;

namespace PizzaHeights.Platform.Files;

/// <summary>
/// One thread of its own that runs the posted work in order, so a flush to the disk never holds up a
/// frame, and a later flush can never overtake an earlier one. Work that throws does not end the thread:
/// the failure is kept and thrown to the next <see cref="WaitUntilIdle"/>, on the thread that waits.
/// </summary>
public sealed class BackgroundFileWriter : IFileWriter, IDisposable
{
    private readonly Queue<Action> queue = new();
    private readonly Thread thread;
    private bool running;
    private bool stopping;
    private ExceptionDispatchInfo? escaped;

    public BackgroundFileWriter()
    {
        thread = new Thread(Work) { IsBackground = true, Name = "File writer" };
        thread.Start();
    }

    public void Post(Action work)
    {
        lock (queue)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            queue.Enqueue(work);
            Monitor.PulseAll(queue);
        }
    }

    public void WaitUntilIdle()
    {
        ExceptionDispatchInfo? failure;
        lock (queue)
        {
            while (queue.Count > 0 || running)
            {
                Monitor.Wait(queue);
            }

            failure = escaped;
            escaped = null;
        }

        failure?.Throw();
    }

    /// <summary>Lets the work already posted finish, then ends the thread.</summary>
    public void Dispose()
    {
        lock (queue)
        {
            stopping = true;
            Monitor.PulseAll(queue);
        }

        thread.Join();
    }

    private void Work()
    {
        while (Next() is { } work)
        {
            try
            {
                work();
            }
            catch (Exception failure)
            {
                lock (queue)
                {
                    escaped ??= ExceptionDispatchInfo.Capture(failure);
                }
            }
        }
    }

    /// <summary>The next piece of work, waiting for one; null once stopping with nothing left.</summary>
    private Action? Next()
    {
        lock (queue)
        {
            running = false;
            Monitor.PulseAll(queue);
            while (queue.Count == 0 && !stopping)
            {
                Monitor.Wait(queue);
            }

            if (queue.Count == 0)
            {
                return null;
            }

            running = true;
            return queue.Dequeue();
        }
    }
}
