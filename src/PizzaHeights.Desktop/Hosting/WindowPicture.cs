using PizzaHeights.Desktop.Rendering;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// What the window shows, kept in a picture of the window's size, so a frame draws again only where its
/// shapes differ from the last frame's (see <see cref="FrameDamage"/>) and a frame whose picture would be
/// the same draws nothing at all. On a software renderer the pixels are the frame's cost, and most of an
/// idle game's picture stands still: the wall behind a walking chef is not painted again.
/// A frame that changed is copied whole into the window and shown; one that did not is not shown again
/// (Raylib still reads the devices), but at least every <see cref="MostSecondsUnshown"/> it is, so a
/// window another one uncovered on a desktop that keeps no copy of it is whole again soon.
/// </summary>
public sealed class WindowPicture(IDrawSink window, bool wholeFrames) : IDisposable
{
    public const double MostSecondsUnshown = 0.25d;

    private readonly FrameDamage damage = new();
    private CanvasTarget? picture;
    private Letterbox drawnWith;
    private bool stale = true;
    private double shownAt = double.NegativeInfinity;

    /// <summary>Window pixels drawn again, summed over all frames.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>Window pixels the frames would have drawn, had each been drawn whole.</summary>
    public long PixelsShown { get; private set; }

    /// <summary>The picture no longer holds the last frame recorded (the window showed something else), so the next frame draws it whole.</summary>
    public void Forget() => stale = true;

    /// <summary>Draws <paramref name="frame"/> where it differs from the picture and shows it, or only reads the devices where nothing changed.</summary>
    public void Show(FrameRecording frame, Letterbox fit)
    {
        var (width, height) = (Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        if (picture is null || picture.Width != width || picture.Height != height)
        {
            picture?.Dispose();
            picture = new CanvasTarget(width, height, TextureFilter.Point);
            stale = true;
        }

        var window = (long)width * height;
        var whole = stale || wholeFrames || fit != drawnWith;
        if (!whole)
        {
            damage.Find(frame.Previous, frame.Commands, fit, width, height);

            // Past this much, one pass over the shapes costs less than a pass for each box.
            whole = damage.Pixels * 4 >= window * 3;
        }

        var changed = whole || damage.Count > 0;
        if (whole)
        {
            DrawWhole(frame, fit);
        }
        else if (changed)
        {
            DrawRegions(frame, fit);
        }

        (drawnWith, stale) = (fit, false);
        PixelsShown += window;
        var now = Raylib.GetTime();
        if (changed || now - shownAt >= MostSecondsUnshown)
        {
            picture.ShowAsIs();
            shownAt = now;
        }
        else
        {
            Raylib.PollInputEvents();
        }
    }

    /// <summary>Writes the window's picture as it was last shown.</summary>
    public void SavePng(string path) => (picture ?? throw new InvalidOperationException("The window has shown no frame yet.")).SavePng(path);

    public void Dispose() => picture?.Dispose();

    private void DrawWhole(FrameRecording frame, Letterbox fit)
    {
        picture!.BeginFrame(fit);
        frame.Replay(window);
        picture.EndFrame();
        PixelsDrawn += (long)picture.Width * picture.Height;
    }

    private void DrawRegions(FrameRecording frame, Letterbox fit)
    {
        picture!.BeginUpdate();
        foreach (var box in damage.Regions)
        {
            PixelsDrawn += box.Area;
            if (WindowView.BeginRegion(fit, box))
            {
                frame.Replay(window, box.InCanvas(fit));
                WindowView.EndCanvas();
            }
        }

        picture.EndUpdate();
    }
}
