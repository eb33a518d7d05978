using PizzaHeights.Desktop.Launch;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Engine;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Draws the frames somebody looks at and shows them in the window, at the window's own size: the
/// renderer's shapes are recorded, and the window's picture is drawn again only where they changed (see
/// <see cref="WindowPicture"/>). A frame that is written as a screenshot is drawn into the full 1080 x
/// 1920 canvas instead and shown from it. A timed run that ends in a picture is looked at only in that
/// picture: its earlier frames still step the game, but are neither drawn nor shown, which on a software
/// renderer is most of a frame's time.
/// </summary>
public sealed class FrameOutput : IDisposable
{
    /// <summary>Set to 1, every frame is drawn whole: what the window would show without the damage, to hold it against.</summary>
    public const string WholeFramesVariable = "PIZZA_HEIGHTS_WHOLE_FRAMES";

    private readonly Renderer renderer;
    private readonly FrameRecording recording;
    private readonly IDrawSink window;
    private readonly WindowPicture picture;
    private readonly LaunchOptions options;
    private CanvasTarget? canvas;
    private bool canvasBehind = true;

    /// <param name="window">Where the recorded shapes are drawn: Raylib's sink.</param>
    /// <param name="opaqueTexels">A texture's box of opaque texels (see <see cref="Rendering.OpaqueTexels"/>).</param>
    /// <param name="backBufferKept">Where the window's back buffer can be shown a box at a time (see <see cref="WindowPicture"/>).</param>
    public FrameOutput(Func<string, string, Texture2D?> findSprite, Func<Texture2D, Rectangle?> opaqueTexels, IDrawSink window, LaunchOptions options, bool wholeFrames, GlxSubBuffer? backBufferKept)
    {
        recording = new FrameRecording(window, opaqueTexels);
        renderer = new Renderer(findSprite, recording);
        picture = new WindowPicture(window, wholeFrames, backBufferKept);
        this.window = window;
        this.options = options;
    }

    public int TextsChanged => renderer.TextsChanged;

    /// <summary>The share of the window's pixels drawn again over all frames shown so far (see <see cref="WindowPicture"/>).</summary>
    public double ShareDrawn => picture.PixelsShown == 0 ? 1d : picture.PixelsDrawn / (double)picture.PixelsShown;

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
            this.picture.Forget();
            return;
        }

        recording.StartFrame();
        renderer.Draw(world);
        this.picture.Show(recording, fit);
        canvasBehind = true;
        if (picture is { AsShown: true } shown)
        {
            this.picture.SavePng(shown.FullPath);
        }
    }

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

    public void Dispose()
    {
        canvas?.Dispose();
        picture.Dispose();
    }

    private CanvasTarget Canvas => canvas ??= CanvasTarget.FullSize();

    private bool IsLookedAt(int frameNumber) =>
        options.Screenshot is null || options.Frames is not { } last || frameNumber >= last;

    private bool IsTheRunsPicture(int frameNumber) => options.Screenshot is not null && options.Frames == frameNumber;

    private void DrawCanvas(World world)
    {
        recording.StartFrame();
        renderer.Draw(world);
        Canvas.BeginFrame(new Letterbox(1f, System.Numerics.Vector2.Zero));
        recording.Replay(window);
        Canvas.EndFrame();
        canvasBehind = false;
    }
}
