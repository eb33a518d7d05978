/*
 * Lists the horizontal alignments a label can have; a new Label uses Centre.
 */
namespace PizzaHeights.Platform.Widgets;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}
