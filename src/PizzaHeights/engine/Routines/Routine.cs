using System.Collections;

namespace PizzaHeights.Engine.Routines;

/// <summary>One running timed routine and what it waits for.</summary>
public sealed class Routine : IOrdered
{
    internal Routine(Behaviour owner, IEnumerator body, long order)
    {
        Owner = owner;
        Body = body;
        Order = order;
    }

    public bool IsFinished { get; private set; }

    internal Behaviour Owner { get; }

    /// <summary>When it started among the world's routines: those due in the same frame resume in this order.</summary>
    internal long Order { get; }

    long IOrdered.Order => Order;

    internal IEnumerator Body { get; }

    internal WaitKind Kind { get; private set; }

    internal double ResumeAt { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal WalkWait? Walk { get; private set; }

    internal void Finish()
    {
        IsFinished = true;
        Condition = null;
        Walk = null;
    }

    /// <summary>Runs the body up to its next wait; returns false when the routine has ended.</summary>
    internal bool Advance(FrameClock clock)
    {
        if (IsFinished || !Body.MoveNext())
        {
            Finish();
            return false;
        }

        WaitFor(Body.Current, clock);
        return !IsFinished;
    }

    private void WaitFor(object? wait, FrameClock clock)
    {
        Condition = null;
        Walk = null;
        switch (wait)
        {
            case GameSecondsWait game:
                Kind = WaitKind.GameTime;
                ResumeAt = clock.GameSeconds + game.Duration;
                break;
            case RealSecondsWait real:
                Kind = WaitKind.RealTime;
                ResumeAt = clock.RealSeconds + real.Duration;
                break;
            case ConditionWait condition:
                Kind = WaitKind.Condition;
                Condition = condition.Condition;
                break;
            case WalkWait walk:
                Kind = WaitKind.Walk;
                Walk = walk;
                break;
            case Wait when ReferenceEquals(wait, Wait.EndOfFrame):
                Kind = WaitKind.EndOfFrame;
                break;
            default:
                Kind = WaitKind.NextFrame;
                break;
        }
    }

    internal bool IsDue(FrameClock clock) => Kind switch
    {
        WaitKind.GameTime => clock.GameSeconds >= ResumeAt,
        WaitKind.RealTime => clock.RealSeconds >= ResumeAt,
        WaitKind.Condition => Condition!(),
        WaitKind.NextFrame => true,

        // The walks' pass hands over only the walks that have arrived.
        WaitKind.Walk => true,
        _ => false,
    };
}
