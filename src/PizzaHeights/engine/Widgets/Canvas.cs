namespace PizzaHeights.Engine.Widgets;

/// <summary>Marks the root of the screen layer: everything below it is placed in canvas pixels, y down.</summary>
public sealed class Canvas : Behaviour
{
    public const float Width = 1080f;

    public const float Height = 1920f;
}
