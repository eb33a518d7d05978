/*
 * Draws each worker from one shared body and a swappable pair of hands. A recipe's delegate calls
 * Chef or Courier with a hand-drawing method; the body is painted from the legs upwards and the
 * hands come last, so that whatever they hold lies over the clothes. Recipes of one worker share a
 * name and differ by Pose, whose values are the strings that Poses.Of returns.
 */
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The people: chefs in white hats and delivery men in red caps. What their hands hold tells what they
/// do: a pan while cooking, a pizza box while carrying, nothing on the way back or while waiting.
/// </summary>
public static class CrewArt
{
    private const int Width = 120;
    private const int Height = 180;
    private static readonly Color Trousers = new(60, 72, 96, 255);
    private static readonly Color Coat = new(252, 252, 250, 255);
    private static readonly Color Shadow = new(210, 210, 206, 255);
    private static readonly Color Pan = new(56, 58, 64, 255);

    public static IEnumerable<SpriteRecipe> Recipes =>
    [
        new("chef", Width, Height, () => Chef(HandsDown)),
        new("chef", Width, Height, () => Chef(HoldPan), Pose: Poses.Cook),
        new("chef", Width, Height, () => Chef(HoldBox), Pose: Poses.Carry),
        new("chef", Width, Height, () => Chef(SwingHands), Pose: Poses.Back),
        new("delivery", Width, Height, () => Courier(HandsDown)),
        new("delivery", Width, Height, () => Courier(HoldBox), Pose: Poses.Carry),
    ];

    /// <summary>
    /// The head must follow the coat and precede the hat: its disc spans y 36 to 88, so it overlaps
    /// the coat's top at 82 and is itself overlapped by the hat band, which ends at 46.
    /// </summary>
    private static void Chef(Action hands)
    {
        Legs();
        Sketch.Box(28f, 82f, 64f, 70f, 18f, Coat, Ink.Outline, 3f);
        Sketch.Rect(56f, 90f, 8f, 56f, Shadow);
        Sketch.Triangle(new(44f, 82f), new(60f, 100f), new(76f, 82f), Ink.Tomato);
        Face(60f, 62f);
        Sketch.Box(38f, 28f, 44f, 18f, 4f, Coat, Ink.Outline, 3f);
        Sketch.Disc(44f, 22f, 14f, Coat, Ink.Outline, 3f);
        Sketch.Disc(76f, 22f, 14f, Coat, Ink.Outline, 3f);
        Sketch.Disc(60f, 14f, 16f, Coat, Ink.Outline, 3f);
        // Covers the outlines where the three puffs meet the band, so the hat reads as one piece.
        Sketch.Rect(42f, 26f, 36f, 14f, Coat);
        hands();
    }

    private static void Courier(Action hands)
    {
        Legs();
        Sketch.Box(28f, 82f, 64f, 70f, 18f, Ink.Tomato, Ink.Outline, 3f);
        Sketch.Rect(28f, 128f, 64f, 6f, Ink.Outline);
        Face(60f, 62f);
        Sketch.Box(36f, 30f, 48f, 22f, 10f, Ink.Tomato, Ink.Outline, 3f);
        // The peak reaches x 96 while the cap ends at 84, so the courier faces right.
        Sketch.Box(60f, 44f, 36f, 10f, 5f, new Color(180, 56, 34, 255), Ink.Outline, 2f);
        hands();
    }

    private static void HandsDown()
    {
        Hand(24f, 130f);
        Hand(96f, 130f);
    }

    private static void SwingHands()
    {
        Hand(20f, 120f);
        Hand(100f, 134f);
    }

    private static void HoldBox()
    {
        Sketch.PizzaBox(52f, 96f, 62f, 34f);
        Hand(56f, 126f);
    }

    private static void HoldPan()
    {
        Sketch.Stroke(60f, 112f, 112f, 104f, Pan, 7f);
        Sketch.Oval(84f, 112f, 30f, 10f, Pan);
        // Sits 4 px above the pan's centre and is smaller, so the dark pan shows mainly below the
        // cheese.
        Sketch.Oval(84f, 108f, 22f, 6f, Ink.Cheese);
        Sketch.Disc(78f, 108f, 3f, Ink.Pepperoni);
        Sketch.Disc(92f, 108f, 3f, Ink.Pepperoni);
        Hand(60f, 114f);
    }

    private static void Hand(float x, float y) => Sketch.Disc(x, y, 8f, Ink.Skin, Ink.Outline, 2f);

    private static void Legs()
    {
        Sketch.Box(36f, 140f, 20f, 36f, 6f, Trousers);
        Sketch.Box(64f, 140f, 20f, 36f, 6f, Trousers);
        Sketch.Box(30f, 168f, 30f, 12f, 6f, Ink.Outline);
        Sketch.Box(60f, 168f, 30f, 12f, 6f, Ink.Outline);
    }

    private static void Face(float x, float y)
    {
        Sketch.Disc(x, y, 26f, Ink.Skin, Ink.Outline, 3f);
        Sketch.Disc(x - 9f, y - 4f, 3.5f, Ink.Outline);
        Sketch.Disc(x + 9f, y - 4f, 3.5f, Ink.Outline);
        // Angles grow clockwise from the right because y points down, so 20 to 160 degrees is the
        // lower arc: a smile.
        Raylib.DrawRing(new(x, y + 4f), 8f, 11f, 20f, 160f, 12, Ink.Outline);
        Sketch.Disc(x - 16f, y + 6f, 5f, new Color(240, 160, 130, 255));
        Sketch.Disc(x + 16f, y + 6f, 5f, new Color(240, 160, 130, 255));
    }
}
