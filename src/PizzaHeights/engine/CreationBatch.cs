namespace PizzaHeights.Engine;

/// <summary>
/// What is built in one go (the scene, a copy of a template), batches inside batches included: the
/// creation calls of the components it makes wait until the outermost batch is complete, so every one of
/// them sees the whole batch wired, and all run before any first-frame start of the batch.
/// </summary>
internal sealed class CreationBatch(Action<Behaviour> show)
{
    private readonly List<Behaviour> waiting = [];
    private int depth;

    public bool IsOpen => depth > 0;

    /// <summary>A component made or shown while the batch is open is shown once it is complete.</summary>
    public void Hold(Behaviour component) => waiting.Add(component);

    public void Run(Action build)
    {
        depth++;
        try
        {
            build();
        }
        finally
        {
            depth--;
        }

        if (depth == 0)
        {
            RunCreationCalls();
        }
    }

    public void Clear() => waiting.Clear();

    private void RunCreationCalls()
    {
        var created = waiting.ToArray();
        waiting.Clear();
        foreach (var component in created)
        {
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy && !component.IsCreated)
            {
                show(component);
            }
        }
    }
}
