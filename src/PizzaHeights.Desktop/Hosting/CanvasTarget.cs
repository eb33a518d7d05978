using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// An off-screen picture a frame is drawn into when it is to be written out: the portrait canvas at its
/// full size for a screenshot, or a picture of the window's own size for what the window shows.
/// </summary>
public sealed class CanvasTarget : IDisposable
{
    private readonly RenderTexture2D target;

    /// <param name="filter">How the picture is sampled as it is shown: smoothly where it is scaled, exactly where it is copied pixel for pixel.</param>
    public CanvasTarget(int width, int height, TextureFilter filter = TextureFilter.Bilinear)
    {
        target = ColourTarget.Load(width, height);
        Raylib.SetTextureFilter(target.Texture, filter);
    }

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    /// <summary>The whole 1080 x 1920 canvas, drawn one canvas pixel to one picture pixel.</summary>
    public static CanvasTarget FullSize() => new((int)Letterbox.CanvasSize.X, (int)Letterbox.CanvasSize.Y);

    /// <summary>Draws into the picture through <paramref name="fit"/>, as <see cref="WindowView"/> draws into the window.</summary>
    public void BeginFrame(Letterbox fit)
    {
        Raylib.BeginTextureMode(target);
        WindowView.BeginCanvas(fit);
    }

    public void EndFrame()
    {
        WindowView.EndCanvas();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws into the picture with no clear, for a frame that redraws only some of it (see <see cref="WindowView.BeginRegion"/>).</summary>
    public void BeginUpdate() => Raylib.BeginTextureMode(target);

    public void EndUpdate() => Raylib.EndTextureMode();

    /// <summary>
    /// Shows the picture as it is, pixel for pixel, in a window of its size. Blending is off, since the
    /// picture's alpha is not the window's: its colours are copied exactly as they were drawn.
    /// </summary>
    public void ShowAsIs()
    {
        Raylib.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0f, 0f, Width, -Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    /// <summary>Shows the picture letterboxed in the window: the frame of a screenshot is shown as it is written.</summary>
    public void Present(Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowView.Bars);

        // Render textures are stored bottom-up, hence the negative source height.
        var source = new Rectangle(0f, 0f, Width, -Height);
        var destination = new Rectangle(letterbox.Offset, letterbox.DrawnSize);
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Writes what the picture holds now, at its own size, whatever the window's size.</summary>
    public void SavePng(string path)
    {
        var png = PngFile.Encode(Width, Height, (top, band) => PictureReadBack.Rows(target, top, band));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, png);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
