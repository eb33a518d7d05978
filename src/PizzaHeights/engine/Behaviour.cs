using System.Collections;
using System.Diagnostics.CodeAnalysis;
using PizzaHeights.Engine.Routines;

namespace PizzaHeights.Engine;

/// <summary>
/// A component of a scene object. The world calls the hooks: the creation call (when the object is
/// first shown), the first-frame start, a tick every frame while shown, and the host's notifications.
/// </summary>
// The trimmed build keeps every component type's hooks where TickingTypes can see which ones it has.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : ILifetime, IOrdered
{
    /// <summary>The hook a type overrides to tick.</summary>
    internal const string TickHook = nameof(OnTick);

    private Dictionary<string, Action>? operations;
    private bool? hasTick;

    public GameObject GameObject { get; internal set; } = null!;

    public World World => GameObject.World;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>The place of the component in the order the world was given its components, which is the order it ticks in.</summary>
    internal long Order { get; set; }

    long IOrdered.Order => Order;

    /// <summary>True while the world steps it: started, not destroyed, shown, and of a type that ticks.</summary>
    internal bool IsTicking { get; set; }

    /// <summary>True while it holds a place in the world's ticking list, which may outlast its ticking until the list is tidied.</summary>
    internal bool HoldsTickPlace { get; set; }

    internal bool HasTick => hasTick ??= TickingTypes.Ticks(GetType());

    /// <summary>True where a finger landing on the object stops at this component.</summary>
    internal virtual bool TakesPointer => false;

    internal bool ShouldTick => IsStarted && !IsDestroyed && GameObject.ActiveInHierarchy && HasTick;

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

    internal void RunCreate() => OnCreate();

    internal void RunStart() => OnStart();

    internal void RunTick(float deltaSeconds) => OnTick(deltaSeconds);

    internal void RunShown() => OnShown();

    internal void RunHidden() => OnHidden();

    internal void RunDestroyed() => OnDestroyed();

    internal void RunHostQuit() => OnHostQuit();

    internal void RunHostPause(bool paused) => OnHostPause(paused);

    internal void RunHostFocus(bool focused) => OnHostFocus(focused);

    /// <summary>Makes an operation callable by name with <see cref="CallLater"/>.</summary>
    protected void Operation(string name, Action operation) => (operations ??= [])[name] = operation;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnTick(float deltaSeconds)
    {
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnHostQuit()
    {
    }

    protected virtual void OnHostPause(bool paused)
    {
    }

    protected virtual void OnHostFocus(bool focused)
    {
    }
}
