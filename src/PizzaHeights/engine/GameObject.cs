using System.Numerics;

namespace PizzaHeights.Engine;

/// <summary>
/// One object of the scene: a node of the hierarchy with a local position, a rotation about the face
/// axis, a rectangle size for what it draws, and its components.
/// </summary>
public sealed class GameObject : ILifetime
{
    private readonly List<GameObject> children = [];
    private readonly List<Behaviour> components = [];

    // Kept beside what they derive from, and given up when it changes: asking an object of a tall tower
    // where it is, or whether it is shown, would otherwise climb to the root each time.
    private bool activeInHierarchy;
    private bool placed;
    private Vector2 position;
    private float rotation;
    private Vector2 localPosition;
    private float localRotation;

    internal GameObject(World world, string name, GameObject? parent, bool activeSelf)
    {
        World = world;
        Name = name;
        ActiveSelf = activeSelf;
        parent?.children.Add(this);
        Parent = parent;
        activeInHierarchy = activeSelf && (parent is null || parent.activeInHierarchy);
    }

    public World World { get; }

    public string Name { get; set; }

    public GameObject? Parent { get; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Behaviour> Components => components;

    public bool ActiveSelf { get; private set; }

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// True once a button or a blocking surface has been put on this object or one under it, so the
    /// pointer's walk can pass over the many subtrees that hold nothing a finger could land on.
    /// </summary>
    internal bool MayHoldPointerTarget { get; private set; }

    /// <summary>
    /// The heights, from this object's position in its layer's units (lowest first), within which every
    /// button and solid surface under it lies; the pointer's walk passes over the whole subtree for a
    /// point outside them, as it does over the floors of a tall tower the pointer is not on. Only for an
    /// object that does not turn. Null: its targets may lie anywhere.
    /// </summary>
    public (float Lowest, float Highest)? PointerBand { get; set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Unplace();
        }
    }

    /// <summary>Degrees about the face axis, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Unplace();
        }
    }

    public Vector2 Size { get; set; }

    public float Rotation
    {
        get
        {
            Place();
            return rotation;
        }
    }

    public Vector2 Position
    {
        get
        {
            Place();
            return position;
        }

        set => LocalPosition = Parent is null ? value : Rotate(value - Parent.Position, -Parent.Rotation);
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public T AddComponent<T>()
        where T : Behaviour, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Behaviour
    {
        component.GameObject = this;
        components.Add(component);
        if (component.TakesPointer)
        {
            HoldPointerTarget();
        }

        World.Track(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    public GameObject? Find(string relativePath)
    {
        var current = this;
        foreach (var name in relativePath.Split('/'))
        {
            current = current.FindChild(name);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public GameObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
        {
            return;
        }

        ActiveSelf = active;
        var nowActive = active && (Parent is null || Parent.activeInHierarchy);
        if (nowActive != activeInHierarchy)
        {
            SpreadActivity(nowActive);
            World.ActivationChanged(this, nowActive);
        }
    }

    /// <summary>Marks the chain up to the root; a mark is never taken back, which at worst costs a look.</summary>
    internal void HoldPointerTarget()
    {
        for (var node = this; node is { MayHoldPointerTarget: false }; node = node.Parent)
        {
            node.MayHoldPointerTarget = true;
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Parent?.children.Remove(this);
    }

    /// <summary>
    /// The whole subtree takes its new activity before any component hears of it, so every hook sees
    /// each object as it now is.
    /// </summary>
    private void SpreadActivity(bool active)
    {
        activeInHierarchy = active;
        foreach (var component in components)
        {
            World.ActivityChanged(component);
        }

        foreach (var child in children)
        {
            if (child.ActiveSelf)
            {
                child.SpreadActivity(active);
            }
        }
    }

    /// <summary>Works out the world place from the parent's, once after each change.</summary>
    private void Place()
    {
        if (placed)
        {
            return;
        }

        if (Parent is null)
        {
            position = localPosition;
            rotation = localRotation;
        }
        else
        {
            Parent.Place();
            position = Parent.position + Rotate(localPosition, Parent.rotation);
            rotation = localRotation + Parent.rotation;
        }

        placed = true;
    }

    /// <summary>
    /// Gives up the world place of this object and everything under it. An object that holds none has no
    /// descendant that holds one, so the walk stops there and moving an object every frame costs little.
    /// </summary>
    private void Unplace()
    {
        if (!placed)
        {
            return;
        }

        placed = false;
        foreach (var child in children)
        {
            child.Unplace();
        }
    }

    /// <summary>The one rotation every place is worked out with, so a walk that keeps its own places gets the same figures.</summary>
    internal static Vector2 Rotate(Vector2 point, float degrees)
    {
        if (degrees == 0f)
        {
            return point;
        }

        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((point.X * cos) - (point.Y * sin), (point.X * sin) + (point.Y * cos));
    }
}
