using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Reads a render texture's picture a band of rows at a time, so a picture the size of the canvas is never
/// held whole in memory a second time (Raylib's own read-back copies it whole, and then again to turn it
/// upright).
/// </summary>
public static unsafe class GlReadBack
{
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)GlLibrary.Export("glReadPixels");

    /// <summary>Fills <paramref name="band"/> with whole RGBA rows of the picture from row <paramref name="top"/> down, top row first.</summary>
    public static void Rows(RenderTexture2D target, int top, Span<byte> band)
    {
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        var stride = width * 4;
        var count = band.Length / stride;
        Rlgl.EnableFramebuffer(target.Id);
        fixed (byte* start = band)
        {
            // The framebuffer counts its rows from the bottom of the picture up.
            ReadPixels(0, height - top - count, width, count, Rgba, UnsignedByte, start);
        }

        Rlgl.DisableFramebuffer();
        TurnUpright(band[..(count * stride)], stride);
    }

    private static void TurnUpright(Span<byte> rows, int stride)
    {
        Span<byte> spare = stackalloc byte[stride];
        var count = rows.Length / stride;
        for (var row = 0; row < count / 2; row++)
        {
            var upper = rows.Slice(row * stride, stride);
            var lower = rows.Slice((count - 1 - row) * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }
}
