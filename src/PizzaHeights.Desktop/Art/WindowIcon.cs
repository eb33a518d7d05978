using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// The game's icon on the title bar and the task bar: a little tower crowned by a pizza slice, in big flat
/// shapes that still read when the desktop shrinks it to 16 pixels.
/// </summary>
public static class WindowIcon
{
    private const int Size = 128;
    private const float FloorHeight = 20f;

    /// <summary>One recipe, made once: the art asks whether a sprite is the icon at every upload.</summary>
    public static SpriteRecipe Recipe { get; } = new("window-icon", Size, Size, Paint);

    /// <summary>The same icon painted at <paramref name="size"/> pixels, for the packages' icon files.</summary>
    public static SpriteRecipe At(int size) => new($"window-icon-{size}", size, size, () =>
    {
        Rlgl.PushMatrix();
        Rlgl.Scalef(size / (float)Size, size / (float)Size, 1f);
        Paint();
        Rlgl.PopMatrix();
    });

    /// <summary>
    /// From the icon's RGBA pixels, painted or kept with the rest of the art (see <see cref="SpriteAtlas"/>).
    /// Desktops that take no icon from the program (macOS, Wayland) leave theirs.
    /// </summary>
    public static unsafe void Apply(ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private static void Paint()
    {
        Sketch.Box(4f, 4f, 120f, 120f, 26f, Ink.Sky, Ink.Slate, 5f);
        Sketch.Rect(9f, 110f, 110f, 9f, Ink.Basil);
        for (var floor = 0; floor < 3; floor++)
        {
            Floor(56f + (floor * FloorHeight));
        }

        Slice();
    }

    private static void Floor(float top)
    {
        Sketch.Box(36f, top, 56f, FloorHeight + 2f, 3f, Ink.Dough, Ink.Outline, 3f);
        Sketch.Rect(39f, top + 3f, 50f, 4f, Ink.Tomato);
        Sketch.Rect(44f, top + 9f, 14f, 8f, Ink.Glass);
        Sketch.Rect(70f, top + 9f, 14f, 8f, Ink.Glass);
    }

    private static void Slice()
    {
        Sketch.Triangle(new Vector2(24f, 52f), new Vector2(64f, 8f), new Vector2(104f, 52f), Ink.Outline);
        Sketch.Triangle(new Vector2(31f, 50f), new Vector2(64f, 15f), new Vector2(97f, 50f), Ink.Cheese);
        Sketch.Box(22f, 46f, 84f, 13f, 6f, Ink.Crust, Ink.Outline, 3f);
        Sketch.Disc(55f, 36f, 6f, Ink.Pepperoni);
        Sketch.Disc(73f, 40f, 5f, Ink.Pepperoni);
        Sketch.Disc(64f, 25f, 4f, Ink.Pepperoni);
    }
}
