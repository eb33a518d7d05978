using System.Numerics;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Audio;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Engine;

/// <summary>
/// All objects of one game world and the frame that drives them. A frame runs, in order: the pointer on
/// the screen's buttons, the outside services' completions that are due, the first-frame
/// starts that are due (in the scene's start order), the ticks of all shown objects, the routines and
/// delayed calls that are due, the end-of-frame waits, and a rebuild if one was asked for. The lists it
/// keeps them in are classes of their own: every component (<see cref="BehaviourList"/>), those built in
/// one go (<see cref="CreationBatch"/>), those waiting for their start (<see cref="StartQueue"/>) and
/// those that tick (<see cref="TickingList"/>).
/// </summary>
public sealed class World
{
    /// <summary>The rounds of answers the outside services get as the game quits: an open, then a commit, then its answer.</summary>
    public const int QuitCompletionRounds = 4;

    private readonly List<GameObject> roots = [];
    private readonly BehaviourList behaviours = new();
    private readonly List<AudioSource> audioSources = [];
    private readonly TickingList ticking = new();
    private readonly CreationBatch batch;
    private readonly StartQueue starts;
    private readonly Action<World> buildScene;
    private bool rebuildRequested;
    private Action? betweenWorlds;

    public World(HostServices services, Action<World> buildScene, Func<Behaviour, int>? startOrder = null)
    {
        Services = services;
        this.buildScene = buildScene;
        batch = new CreationBatch(Show);
        starts = new StartQueue(ticking, startOrder ?? (_ => 0));
        Scheduler = new Scheduler(Clock);
    }

    public HostServices Services { get; }

    public FrameClock Clock { get; } = new();

    public Scheduler Scheduler { get; }

    public InputState Input { get; } = new();

    public PointerRouter Pointer { get; } = new();

    public Camera? MainCamera { get; internal set; }

    public IReadOnlyList<GameObject> Roots => roots;

    public IReadOnlyList<AudioSource> AudioSources => audioSources;

    /// <summary>The size of a sprite of the host's art, where the host knows it.</summary>
    public Func<string, Vector2?> SpriteSizes { get; set; } = _ => null;

    /// <summary>How many times the world has been built; a rebuild counts one more.</summary>
    public int Generation { get; private set; }

    public void Build()
    {
        Generation++;
        Clock.RealSeconds = Services.Clock.RealSeconds;
        batch.Run(() => buildScene(this));
    }

    public GameObject CreateObject(string name, GameObject? parent = null, bool active = true)
    {
        var created = new GameObject(this, name, parent, active);
        if (parent is null)
        {
            roots.Add(created);
        }

        return created;
    }

    public GameObject Instantiate(ObjectTemplate template, GameObject parent)
    {
        GameObject copy = null!;
        batch.Run(() =>
        {
            copy = CreateObject(template.Name, parent);
            template.BuildInto(copy);
        });
        return copy;
    }

    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name == rootName && !root.IsDestroyed)
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    public IEnumerable<T> FindAll<T>()
        where T : Behaviour => behaviours.Live<T>();

    public void Destroy(GameObject target)
    {
        foreach (var child in target.Children.ToArray())
        {
            Destroy(child);
        }

        foreach (var component in target.Components)
        {
            if (!component.IsDestroyed)
            {
                component.IsDestroyed = true;
                behaviours.CountDestroyed();
                ticking.Refresh(component);
                if (component.IsCreated)
                {
                    component.RunDestroyed();
                }
            }
        }

        target.MarkDestroyed();
        roots.Remove(target);
    }

    /// <summary>True while the old world is torn down for a rebuild, so its objects can tell it from a quit.</summary>
    public bool IsRebuilding { get; private set; }

    /// <summary>
    /// Tears the world down at the end of the current frame and builds it again from the scene. What
    /// <paramref name="betweenWorlds"/> does runs after the old world is gone and before the new one is
    /// built, so nothing of the old world can write over it.
    /// </summary>
    public void RequestRebuild(Action? betweenWorlds = null)
    {
        rebuildRequested = true;
        this.betweenWorlds += betweenWorlds;
    }

    public void Step(float deltaSeconds)
    {
        Clock.FrameCount++;
        Clock.DeltaSeconds = deltaSeconds;
        Clock.GameSeconds += deltaSeconds;
        Clock.RealSeconds = Services.Clock.RealSeconds;
        Pointer.Route(this);
        Services.Completions.RunDue(Clock.RealSeconds);
        starts.RunDue();
        ticking.Run(deltaSeconds);
        Scheduler.RunDue();
        Scheduler.RunEndOfFrame();
        DropDestroyed();
        if (rebuildRequested)
        {
            Rebuild();
        }
    }

    /// <summary>Real time moves on while the application is paused, although no frame runs.</summary>
    public void SyncRealTime() => Clock.RealSeconds = Services.Clock.RealSeconds;

    /// <summary>
    /// What a paused application does instead of a frame: real time moves on, and the outside services'
    /// answers that are due still run (a cloud save asked for as the game was left), so a game killed
    /// while paused has finished them.
    /// </summary>
    public void Rest()
    {
        SyncRealTime();
        Services.Completions.RunDue(Clock.RealSeconds);
    }

    public void NotifyQuit()
    {
        Services.QuitFlush.Begin();
        behaviours.Broadcast(static behaviour => behaviour.RunHostQuit());
        Services.Completions.RunAllNow(QuitCompletionRounds);
        Services.SaveOnQuit();
    }

    public void NotifyPause(bool paused) => behaviours.Broadcast(behaviour => behaviour.RunHostPause(paused));

    public void NotifyFocus(bool focused) => behaviours.Broadcast(behaviour => behaviour.RunHostFocus(focused));

    public void Teardown()
    {
        foreach (var root in roots.ToArray())
        {
            Destroy(root);
        }

        Scheduler.Clear();
        behaviours.Clear();
        ticking.Clear();
        batch.Clear();
        starts.Clear();
        audioSources.Clear();
        MainCamera = null;
    }

    internal void Register(AudioSource source) => audioSources.Add(source);

    internal void Track(Behaviour component)
    {
        behaviours.Add(component);
        if (batch.IsOpen)
        {
            batch.Hold(component);
        }
        else if (component.GameObject.ActiveInHierarchy)
        {
            Show(component);
        }
    }

    /// <summary>Its object was shown or hidden, by itself or with a parent.</summary>
    internal void ActivityChanged(Behaviour component) => ticking.Refresh(component);

    internal void ActivationChanged(GameObject target, bool active)
    {
        var components = target.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component.IsDestroyed)
            {
                continue;
            }

            if (active && batch.IsOpen)
            {
                // Shown while its batch is still being built: it is created with the rest of the batch.
                batch.Hold(component);
            }
            else if (active)
            {
                Show(component);
            }
            else if (component.IsCreated)
            {
                Scheduler.StopAll(component);
                component.RunHidden();
            }
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                ActivationChanged(children[i], active);
            }
        }
    }

    private void Show(Behaviour component)
    {
        if (!component.IsCreated)
        {
            component.IsCreated = true;
            component.RunCreate();
        }

        if (component.IsDestroyed)
        {
            return;
        }

        component.RunShown();
        starts.Add(component);
    }

    private void DropDestroyed()
    {
        behaviours.DropDestroyed();
        audioSources.RemoveAll(static source => source.IsDestroyed);
    }

    private void Rebuild()
    {
        rebuildRequested = false;
        var between = betweenWorlds;
        betweenWorlds = null;
        IsRebuilding = true;
        Teardown();
        IsRebuilding = false;
        between?.Invoke();
        Build();
    }
}
