using PizzaHeights.Desktop.Launch;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Platform;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Draws the frames somebody looks at into the canvas and shows them in the window. A timed run that
/// ends in a picture is looked at only in that picture: its earlier frames still step the game, but are
/// neither drawn nor shown, which on a software renderer is most of a frame's time.
/// </summary>
public sealed class FrameOutput(Renderer renderer, CanvasTarget canvas, LaunchOptions options)
{
    private bool canvasBehind;

    /// <param name="frameNumber">Counted from 1.</param>
    public void Show(World world, Letterbox fit, int frameNumber)
    {
        if (!IsLookedAt(frameNumber))
        {
            // Ending a drawn frame polls the window's events; a frame not drawn must poll them itself.
            canvasBehind = true;
            Raylib.PollInputEvents();
            return;
        }

        Draw(world);
        canvas.Present(fit);
    }

    /// <summary>The run's picture shows its last frame, also where the window was closed before that frame was drawn.</summary>
    public void Finish(World world)
    {
        if (canvasBehind)
        {
            Draw(world);
        }
    }

    private bool IsLookedAt(int frameNumber) =>
        options.Screenshot is null || options.Frames is not { } last || frameNumber >= last;

    private void Draw(World world)
    {
        canvas.BeginFrame();
        renderer.Draw(world);
        canvas.EndFrame();
        canvasBehind = false;
    }
}
