using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>Reads a render texture's picture a band of rows at a time, by the road <see cref="DirectGl"/> chose.</summary>
public static class PictureReadBack
{
    /// <summary>Fills <paramref name="band"/> with whole RGBA rows of the picture from row <paramref name="top"/> down, top row first.</summary>
    public static void Rows(RenderTexture2D target, int top, Span<byte> band)
    {
        if (DirectGl.InUse)
        {
            GlReadBack.Rows(target, top, band);
        }
        else
        {
            LibraryReadBack.Rows(target, top, band);
        }
    }
}
