using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Hands the art's mip chains to the GPU: through the direct calls of <see cref="GlTextures"/> where they are
/// proven (<see cref="DirectGl"/>), else through Raylib's own loader, which makes the same texture at the
/// memory cost <see cref="GlTextures"/> avoids. The direct calls are not even looked up where they are not used.
/// </summary>
public static unsafe class TextureUpload
{
    /// <summary>An RGBA texture from <paramref name="chain"/>: every level of <see cref="MipChain"/>, one after the other.</summary>
    public static uint Rgba(ReadOnlySpan<byte> chain, int width, int height) =>
        DirectGl.InUse ? GlTextures.LoadRgba(chain, width, height) : ThroughRaylib(chain, width, height, PixelFormat.UncompressedR8G8B8A8);

    /// <summary>A texture of grey and alpha, drawn as RGBA (grey, grey, grey, alpha).</summary>
    public static uint GreyAlpha(ReadOnlySpan<byte> chain, int width, int height) =>
        DirectGl.InUse ? GlTextures.LoadGreyAlpha(chain, width, height) : ThroughRaylib(chain, width, height, PixelFormat.UncompressedGrayAlpha);

    /// <summary>Raylib takes the levels one after the other as the chain holds them, and swizzles grey and alpha itself.</summary>
    private static uint ThroughRaylib(ReadOnlySpan<byte> chain, int width, int height, PixelFormat format)
    {
        fixed (byte* start = chain)
        {
            return Rlgl.LoadTexture(start, width, height, format, MipChain.Levels(width, height));
        }
    }
}
