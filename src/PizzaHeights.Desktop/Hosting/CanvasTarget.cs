using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>The off-screen portrait canvas that every frame is drawn into before it is letterboxed into the window.</summary>
public sealed class CanvasTarget : IDisposable
{
    private static readonly Color Bars = new(34, 28, 26, 255);
    private readonly RenderTexture2D target;

    public CanvasTarget()
    {
        target = ColourTarget.Load((int)Letterbox.CanvasSize.X, (int)Letterbox.CanvasSize.Y);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public void BeginFrame()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Bars);
    }

    public void EndFrame() => Raylib.EndTextureMode();

    public void Present(Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);

        // Render textures are stored bottom-up, hence the negative source height.
        var source = new Rectangle(0f, 0f, Letterbox.CanvasSize.X, -Letterbox.CanvasSize.Y);
        var destination = new Rectangle(letterbox.Offset, letterbox.DrawnSize);
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Writes what the canvas holds now, at its full size, whatever the window's size.</summary>
    public void SavePng(string path)
    {
        var png = PngFile.Encode(target.Texture.Width, target.Texture.Height, (top, band) => PictureReadBack.Rows(target, top, band));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, png);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
