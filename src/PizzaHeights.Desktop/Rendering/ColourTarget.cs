using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// A render texture of colour alone. Flat 2D drawing never tests depth, and Raylib's own render texture
/// carries a depth buffer that costs as much memory as its colour.
/// </summary>
public static class ColourTarget
{
    public static RenderTexture2D Load(int width, int height)
    {
        unsafe
        {
            var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            var frame = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(frame, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (!Rlgl.FramebufferComplete(frame))
            {
                throw new InvalidOperationException($"The graphics driver cannot draw into a {width} x {height} picture.");
            }

            return new RenderTexture2D
            {
                Id = frame,
                Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            };
        }
    }
}
