namespace PizzaHeights.Engine;

/// <summary>Something with a place in the order the world was given it: components, routines.</summary>
internal interface IOrdered
{
    long Order { get; }
}
