using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// The renderer's sink for the window: it keeps the frame's shapes instead of drawing them, and the last
/// frame's beside them, so the window redraws only where the two differ (see <see cref="Hosting.FrameDamage"/>)
/// and replays the shapes there into <paramref name="measure"/>'s sink. Its arrays are kept from frame
/// to frame, so a steady frame allocates nothing.
/// </summary>
/// <param name="opaqueTexels">The box of a texture's texels that are all opaque, if it has one (see <see cref="DrawCommand.Cover"/>).</param>
public sealed class FrameRecording(IDrawSink measure, Func<Texture2D, Rectangle?> opaqueTexels) : IDrawSink
{
    /// <summary>Room for a busy frame's shapes from the start (a 40-floor tower draws about 300, a panel over it more), so a frame rarely grows it.</summary>
    private const int Room = 1024;

    private DrawCommand[] commands = new DrawCommand[Room];
    private DrawCommand[] previous = new DrawCommand[Room];
    private int previousCount;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>The frame before this one, as it was recorded.</summary>
    public ReadOnlySpan<DrawCommand> Previous => previous.AsSpan(0, previousCount);

    /// <summary>This frame becomes the last one, and a new frame starts empty.</summary>
    public void StartFrame()
    {
        (commands, previous) = (previous, commands);
        previousCount = Count;
        Count = 0;
    }

    /// <summary>Every shape of the frame, in its order.</summary>
    public void Replay(IDrawSink sink)
    {
        for (var index = 0; index < Count; index++)
        {
            commands[index].DrawTo(sink);
        }
    }

    /// <summary>The shapes that may touch <paramref name="area"/>, in their order: all that a scissor held to it lets through.</summary>
    public void Replay(IDrawSink sink, Rectangle area)
    {
        for (var index = 0; index < Count; index++)
        {
            if (Overlap(commands[index].Reach, area))
            {
                commands[index].DrawTo(sink);
            }
        }
    }

    public void Rectangle(Rectangle bounds, Vector2 origin, float rotation, Color colour) =>
        Add(DrawCommand.Rectangle(bounds, origin, rotation, colour));

    public void Texture(Texture2D texture, Rectangle source, Rectangle bounds, Vector2 origin, float rotation, Color tint) =>
        Add(DrawCommand.Picture(texture, source, bounds, origin, rotation, tint, opaqueTexels(texture)));

    public void Rounded(Rectangle bounds, float radius, Color fill) => Add(DrawCommand.Rounded(bounds, radius, fill));

    public void RoundedOutline(Rectangle bounds, float radius, float thickness, Color line) =>
        Add(DrawCommand.RoundedOutline(bounds, radius, thickness, line));

    public void Circle(Vector2 centre, float radius, Color colour) => Add(DrawCommand.Circle(centre, radius, colour));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) => Add(DrawCommand.Triangle(a, b, c, colour));

    public void Text(int[] codepoints, Vector2 topLeft, float size, float width, Color colour) =>
        Add(DrawCommand.Text(codepoints, topLeft, size, width, colour));

    public float UnitWidth(string text) => measure.UnitWidth(text);

    private static bool Overlap(Rectangle one, Rectangle other) =>
        one.X < other.X + other.Width && other.X < one.X + one.Width
        && one.Y < other.Y + other.Height && other.Y < one.Y + one.Height;

    private void Add(in DrawCommand command)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, Count * 2);
        }

        commands[Count++] = command;
    }
}
