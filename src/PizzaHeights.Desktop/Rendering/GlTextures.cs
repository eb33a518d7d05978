namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Makes a texture with its whole mip chain, naming its last level before the first is given. Raylib's
/// loader leaves that out, and a software renderer that is not told so keeps a spare copy of the largest
/// level of every texture: as much memory again as all the art's pictures.
/// </summary>
public static unsafe class GlTextures
{
    private const int Texture2D = 0x0DE1;
    private const int MaxLevel = 0x813D;
    private const int Swizzle = 0x8E46;
    private const int UnpackAlignment = 0x0CF5;
    private const int UnsignedByte = 0x1401;
    private const int Red = 0x1903;
    private const int Green = 0x1904;
    private const int Rg = 0x8227;
    private const int Rg8 = 0x822B;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;

    private static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)GlLibrary.Export("glGenTextures");
    private static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)GlLibrary.Export("glBindTexture");
    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<int, int, int, void>)GlLibrary.Export("glTexParameteri");
    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv = (delegate* unmanaged<int, int, int*, void>)GlLibrary.Export("glTexParameteriv");
    private static readonly delegate* unmanaged<int, int, void> PixelStorei = (delegate* unmanaged<int, int, void>)GlLibrary.Export("glPixelStorei");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)GlLibrary.Export("glTexImage2D");

    /// <summary>An RGBA texture from <paramref name="chain"/>: every level of <see cref="MipChain"/>, one after the other.</summary>
    public static uint LoadRgba(ReadOnlySpan<byte> chain, int width, int height) => Load(chain, width, height, 4, Rgba8, Rgba);

    /// <summary>A texture of grey and alpha, drawn as RGBA (grey, grey, grey, alpha) as Raylib draws its own.</summary>
    public static uint LoadGreyAlpha(ReadOnlySpan<byte> chain, int width, int height)
    {
        var id = Load(chain, width, height, 2, Rg8, Rg);
        var channels = stackalloc int[] { Red, Red, Red, Green };
        BindTexture(Texture2D, id);
        TexParameteriv(Texture2D, Swizzle, channels);
        BindTexture(Texture2D, 0);
        return id;
    }

    private static uint Load(ReadOnlySpan<byte> chain, int width, int height, int channels, int internalFormat, int format)
    {
        var levels = MipChain.Levels(width, height);
        uint id;
        GenTextures(1, &id);
        BindTexture(Texture2D, id);
        TexParameteri(Texture2D, MaxLevel, levels - 1);
        PixelStorei(UnpackAlignment, 1);
        fixed (byte* start = chain)
        {
            var offset = 0;
            for (var level = 0; level < levels; level++)
            {
                var (levelWidth, levelHeight) = (Math.Max(1, width >> level), Math.Max(1, height >> level));
                TexImage2D(Texture2D, level, internalFormat, levelWidth, levelHeight, 0, format, UnsignedByte, start + offset);
                offset += levelWidth * levelHeight * channels;
            }
        }

        BindTexture(Texture2D, 0);
        return id;
    }
}
