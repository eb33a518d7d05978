using System.Collections;
using PizzaHeights.Platform.Routines;

namespace PizzaHeights.Platform;

/// <summary>
/// A component of a scene object. The world calls the hooks: the creation call (when the object is
/// first shown), the first-frame start, a tick every frame while shown, and the host's notifications.
/// </summary>
public abstract class Behaviour : ILifetime
{
    private Dictionary<string, Action>? operations;

    public GameObject GameObject { get; internal set; } = null!;

    public World World => GameObject.World;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    public Routine StartRoutine(IEnumerator body) => World.Scheduler.Start(this, body);

    public void StopAllRoutines() => World.Scheduler.StopAll(this);

    /// <summary>Calls the operation registered under <paramref name="name"/> after the delay, in game seconds.</summary>
    public void CallLater(string name, float delaySeconds)
    {
        if (operations is null || !operations.TryGetValue(name, out var operation))
        {
            throw new InvalidOperationException($"{GetType().Name} has no operation named '{name}' to call later.");
        }

        World.Scheduler.CallLater(this, name, operation, delaySeconds);
    }

    public bool IsCallPending(string name) => World.Scheduler.IsPending(this, name);

    /// <summary>Makes an operation callable by name with <see cref="CallLater"/>.</summary>
    protected void Operation(string name, Action operation) => (operations ??= [])[name] = operation;

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnTick(float deltaSeconds)
    {
    }

    protected internal virtual void OnShown()
    {
    }

    protected internal virtual void OnHidden()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnHostQuit()
    {
    }

    protected internal virtual void OnHostPause(bool paused)
    {
    }

    protected internal virtual void OnHostFocus(bool focused)
    {
    }
}
