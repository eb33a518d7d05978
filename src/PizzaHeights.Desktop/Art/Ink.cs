/*
 * Holds the shared palette as fixed, opaque RGBA values, which the drawing classes pass to Sketch
 * and raylib; changing one recolours each drawing that names it.
 */
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>The colours of the food the game is about, and a few helpers around them.</summary>
public static class Ink
{
    public static readonly Color Tomato = new(217, 79, 48, 255);
    public static readonly Color Cheese = new(242, 193, 78, 255);
    public static readonly Color Crust = new(140, 90, 60, 255);
    public static readonly Color Dough = new(247, 231, 206, 255);
    public static readonly Color Basil = new(59, 138, 76, 255);
    public static readonly Color Slate = new(67, 83, 108, 255);
    /// <summary>
    /// Also serves as a fill for eyes, belts, shoes and keyholes, so a change reaches further than
    /// the edges.
    /// </summary>
    public static readonly Color Outline = new(92, 56, 38, 255);
    public static readonly Color Skin = new(241, 194, 145, 255);
    public static readonly Color Sky = new(168, 218, 234, 255);
    public static readonly Color Cloud = new(253, 248, 238, 255);
    public static readonly Color Glass = new(190, 226, 236, 255);
    /// <summary>
    /// The second research badge repeats this value as its own literal and does not follow a change
    /// here.
    /// </summary>
    public static readonly Color Steel = new(176, 186, 198, 255);
    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Pepperoni = new(176, 52, 36, 255);
    public static readonly Color Berry = new(224, 69, 123, 255);
}
