/*
 * Builds a scene tree whose nodes keep only local values: the rotation, position, path and
 * activity that depend on ancestors are worked out by recursion up to the root at each read, so
 * moving a parent moves its subtree with nothing to refresh. Searches run the other way, through
 * the child and component lists in the order of adding. The world is told of each added component
 * and of each change in a node's effective activity.
 */
using System.Numerics;

namespace PizzaHeights.Platform;

/// <summary>
/// One object of the scene: a node of the hierarchy with a local position, a rotation about the face
/// axis, a rectangle size for what it draws, and its components.
/// </summary>
public sealed class GameObject : ILifetime
{
    private readonly List<GameObject> children = [];
    private readonly List<Behaviour> components = [];

    internal GameObject(World world, string name, GameObject? parent, bool activeSelf)
    {
        World = world;
        Name = name;
        ActiveSelf = activeSelf;
        // Parent has no setter, so this is the one place where a node joins a tree.
        parent?.children.Add(this);
        Parent = parent;
    }

    public World World { get; }

    public string Name { get; set; }

    public GameObject? Parent { get; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Behaviour> Components => components;

    public bool ActiveSelf { get; private set; }

    public bool ActiveInHierarchy => ActiveSelf && (Parent is null || Parent.ActiveInHierarchy);

    public bool IsDestroyed { get; private set; }

    public Vector2 LocalPosition { get; set; }

    /// <summary>Degrees about the face axis, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector2 Size { get; set; }

    public float Rotation => LocalRotation + (Parent?.Rotation ?? 0f);

    public Vector2 Position
    {
        get => Parent is null ? LocalPosition : Parent.Position + Rotate(LocalPosition, Parent.Rotation);
        // Undoes the getter: with the parent at (10, 0) turned 90 degrees, setting (10, 5) leaves
        // (0, 5), which turned back by 90 gives the local position (5, 0).
        set => LocalPosition = Parent is null ? value : Rotate(value - Parent.Position, -Parent.Rotation);
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public T AddComponent<T>()
        where T : Behaviour, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Behaviour
    {
        // The owner is set before the world tracks the component, so Track receives one that
        // already has its GameObject.
        component.GameObject = this;
        components.Add(component);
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

    /// <summary>
    /// Depth first: a match deep under the first child wins over one directly on the second.
    /// </summary>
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

    /// <summary>
    /// The path starts at a child's name, not this object's own, and one missing step gives null.
    /// </summary>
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

        // Under an inactive ancestor the flag changes but the effective activity does not, so the
        // world hears nothing.
        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        if (wasActive != ActiveInHierarchy)
        {
            World.ActivationChanged(this, ActiveInHierarchy);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        // This alters the list behind Children, so a foreach over it must not destroy as it goes.
        // Parent stays set, so Position and Path still resolve.
        Parent?.children.Remove(this);
    }

    private static Vector2 Rotate(Vector2 point, float degrees)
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
