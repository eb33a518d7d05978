using PizzaHeights.Engine;

namespace PizzaHeights.Platform.Completions;

/// <summary>
/// The one way an outside service (game services, ads, localization) answers the game: its completions
/// wait here and run on the game thread at a fixed point of a frame, never inside the call that asked.
/// A completion can be due after some real seconds, so a service can take the time a real one would;
/// one whose receiver has been destroyed (a world torn down by a prestige) is dropped unseen.
/// </summary>
public sealed class CompletionQueue
{
    private readonly PriorityQueue<PendingCompletion, (double DueAt, long Order)> pending = new();
    private readonly List<PendingCompletion> due = [];
    private long order;

    public int PendingCount => pending.Count;

    /// <summary>Runs <paramref name="completion"/> in the first frame that reaches the completion point.</summary>
    public void Post(ILifetime? receiver, Action completion) => PostAfter(receiver, 0, 0, completion);

    /// <summary>Runs <paramref name="completion"/> once <paramref name="delaySeconds"/> of real time have passed since <paramref name="nowSeconds"/>.</summary>
    public void PostAfter(ILifetime? receiver, double nowSeconds, double delaySeconds, Action completion) =>
        pending.Enqueue(new PendingCompletion(receiver, completion), (nowSeconds + Math.Max(0, delaySeconds), order++));

    /// <summary>
    /// Runs what is due at <paramref name="realSeconds"/>, in the order it was posted. Completions posted
    /// while these run wait for the next frame, so a service that answers itself cannot spin the frame.
    /// </summary>
    public void RunDue(double realSeconds)
    {
        due.Clear();
        while (pending.TryPeek(out var completion, out var key) && key.DueAt <= realSeconds)
        {
            pending.Dequeue();
            due.Add(completion);
        }

        foreach (var completion in due)
        {
            if (completion.Receiver is not { IsDestroyed: true })
            {
                completion.Run();
            }
        }

        due.Clear();
    }

    /// <summary>
    /// As the application closes: runs every posted completion now, whatever its due time, and what those
    /// post in turn, for at most <paramref name="rounds"/> rounds, so a service that is quick to answer (a
    /// cloud save on the way out) finishes before the process ends.
    /// </summary>
    public void RunAllNow(int rounds)
    {
        for (var round = 0; round < rounds && pending.Count > 0; round++)
        {
            RunDue(double.PositiveInfinity);
        }
    }

    public void Clear() => pending.Clear();

    private readonly record struct PendingCompletion(ILifetime? Receiver, Action Run);
}
