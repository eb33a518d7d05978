using PizzaHeights.Desktop.Launch;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Engine;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Draws the frames somebody looks at and shows them in the window, at the window's own size. A frame that
/// is written as a screenshot is drawn into the full 1080 x 1920 canvas instead and shown from it. A timed
/// run that ends in a picture is looked at only in that picture: its earlier frames still step the game,
/// but are neither drawn nor shown, which on a software renderer is most of a frame's time.
/// </summary>
public sealed class FrameOutput(Renderer renderer, LaunchOptions options) : IDisposable
{
    private CanvasTarget? canvas;
    private bool canvasBehind = true;

    /// <param name="frameNumber">Counted from 1.</param>
    /// <param name="picture">The script's picture of this frame, if it takes one.</param>
    public void Show(World world, Letterbox fit, int frameNumber, ScreenshotStep? picture)
    {
        if (!IsLookedAt(frameNumber))
        {
            // Ending a drawn frame polls the window's events; a frame not drawn must poll them itself.
            Raylib.PollInputEvents();
            return;
        }

        if (picture is { AsShown: false } || IsTheRunsPicture(frameNumber))
        {
            DrawCanvas(world);
            Canvas.Present(fit);
            return;
        }

        WindowView.Begin(fit);
        renderer.Draw(world);
        WindowView.End();
        canvasBehind = true;
        if (picture is { AsShown: true } shown)
        {
            SaveAsShown(world, fit, shown.FullPath);
        }
    }

    public int TextsChanged => renderer.TextsChanged;

    /// <summary>Writes the canvas as it holds the last frame drawn into it.</summary>
    public void SaveCanvas(string path) => Canvas.SavePng(path);

    /// <summary>The run's picture shows its last frame, also where the window was closed before that frame was drawn.</summary>
    public void Finish(World world)
    {
        if (options.Screenshot is not null && canvasBehind)
        {
            DrawCanvas(world);
        }
    }

    public void Dispose() => canvas?.Dispose();

    private CanvasTarget Canvas => canvas ??= CanvasTarget.FullSize();

    private bool IsLookedAt(int frameNumber) =>
        options.Screenshot is null || options.Frames is not { } last || frameNumber >= last;

    private bool IsTheRunsPicture(int frameNumber) => options.Screenshot is not null && options.Frames == frameNumber;

    private void DrawCanvas(World world)
    {
        Canvas.BeginFrame(new Letterbox(1f, System.Numerics.Vector2.Zero));
        renderer.Draw(world);
        Canvas.EndFrame();
        canvasBehind = false;
    }

    /// <summary>The frame drawn again into a picture of the window's size, through the window's own fit.</summary>
    private void SaveAsShown(World world, Letterbox fit, string path)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        using var shown = new CanvasTarget(width, height);
        shown.BeginFrame(fit);
        renderer.Draw(world);
        shown.EndFrame();
        shown.SavePng(path);
    }
}
