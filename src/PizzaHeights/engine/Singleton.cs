namespace PizzaHeights.Engine;

/// <summary>
/// The registered single instance of a class: the first one to register wins, and a destroyed one counts
/// as empty, so the new world's instance registers after a rebuild.
/// </summary>
public sealed class Singleton<T>
    where T : class, ILifetime
{
    private readonly ProcessLocal<T?> registered = new(() => null);

    public T? Instance
    {
        get
        {
            var instance = registered.Value;
            return instance is { IsDestroyed: false } ? instance : null;
        }
    }

    public void Register(T candidate)
    {
        if (Instance is null)
        {
            registered.Value = candidate;
        }
    }
}
