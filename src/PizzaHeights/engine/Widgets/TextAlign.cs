/*
 * Names the side or centre that a text is aligned to.
 */
namespace PizzaHeights.Engine.Widgets;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}
