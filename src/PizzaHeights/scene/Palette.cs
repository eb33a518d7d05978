
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Scene;

/// <summary>The warm colours of the food, plus the green of gains and the slate of levels.</summary>
public static class Palette
{
    public static readonly Colour Tomato = Colour.Hex("#D94F30");
    public static readonly Colour Cheese = Colour.Hex("#F2C14E");
    public static readonly Colour Crust = Colour.Hex("#8C5A3C");
    public static readonly Colour Dough = Colour.Hex("#F7E7CE");
    public static readonly Colour Gain = Colour.Hex("#3B8A4C");
    public static readonly Colour Slate = Colour.Hex("#43536c");

    /// <summary>A stone grey for what is not won yet, far from the cheese of what is.</summary>
    public static readonly Colour LockedPlate = Colour.Hex("#C8C2BA");
}
