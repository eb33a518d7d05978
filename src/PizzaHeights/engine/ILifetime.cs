namespace PizzaHeights.Engine;

/// <summary>Something that can be destroyed; a notification never calls a handler of a destroyed receiver.</summary>
public interface ILifetime
{
    bool IsDestroyed { get; }
}
