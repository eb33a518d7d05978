namespace PizzaHeights.Engine.Widgets;

/// <summary>A drawn widget that may be solid: a tap on a solid one stops there and never reaches what is drawn behind.</summary>
public abstract class Surface(bool solid) : Behaviour
{
    private bool blocksPointer = solid;

    public bool BlocksPointer
    {
        get => blocksPointer;
        set
        {
            blocksPointer = value;
            if (value && GameObject is { } node)
            {
                node.HoldPointerTarget();
            }
        }
    }

    internal override bool TakesPointer => blocksPointer;
}
