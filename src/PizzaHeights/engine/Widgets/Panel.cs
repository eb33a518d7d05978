namespace PizzaHeights.Engine.Widgets;

/// <summary>A plain rounded card behind other widgets; solid by default, so a tap on it reaches nothing behind.</summary>
public sealed class Panel() : Surface(solid: true)
{
    public Colour Fill { get; set; } = new(247, 231, 206);

    public float CornerRadius { get; set; } = 24f;
}
