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
/// Where the window's back buffer can be shown a box at a time without a swap (<see cref="GlxSubBuffer"/>),
/// that buffer is the kept picture: it is never swapped, so it keeps every frame drawn into it, and only
/// the boxes drawn again are shown, which spares the copy of the whole picture into the window.
/// </summary>
public sealed class WindowPicture(IDrawSink window, bool wholeFrames, GlxSubBuffer? backBufferKept) : IDisposable
{
    public const double MostSecondsUnshown = 0.25d;

    private readonly FrameDamage damage = new();
    private CanvasTarget? picture;
    private (int Width, int Height) kept;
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
        if (backBufferKept is not null)
        {
            ShowInBackBuffer(frame, fit, width, height, backBufferKept);
            return;
        }

        if (picture is null || picture.Width != width || picture.Height != height)
        {
            picture?.Dispose();
            picture = new CanvasTarget(width, height, TextureFilter.Point);
            stale = true;
        }

        var window = (long)width * height;
        var whole = FindDamage(frame, fit, width, height);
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
    public void SavePng(string path)
    {
        if (backBufferKept is null)
        {
            (picture ?? throw new InvalidOperationException("The window has shown no frame yet.")).SavePng(path);
            return;
        }

        var shown = Raylib.LoadImageFromScreen();
        try
        {
            var png = PngFile.Encode(shown.Width, shown.Height, (top, band) => Rows(shown, top, band));
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(path, png);
        }
        finally
        {
            Raylib.UnloadImage(shown);
        }
    }

    public void Dispose() => picture?.Dispose();

    /// <summary>Whether the frame is drawn whole; else <see cref="damage"/> holds the boxes to draw again, perhaps none.</summary>
    private bool FindDamage(FrameRecording frame, Letterbox fit, int width, int height)
    {
        if (stale || wholeFrames || fit != drawnWith)
        {
            return true;
        }

        damage.Find(frame.Previous, frame.Commands, fit, width, height);

        // Past this much, one pass over the shapes costs less than a pass for each box.
        return damage.Pixels * 4 >= (long)width * height * 3;
    }

    /// <summary>
    /// The renderer learns of a new window size only as its buffers are swapped, so a frame of a new size is
    /// drawn whole and swapped, and the next one drawn whole again into the buffer of the new size.
    /// </summary>
    private void ShowInBackBuffer(FrameRecording frame, Letterbox fit, int width, int height, GlxSubBuffer screen)
    {
        var resized = kept != (width, height);
        stale |= resized;
        var whole = FindDamage(frame, fit, width, height);
        Raylib.BeginDrawing();
        if (whole)
        {
            WindowView.BeginCanvas(fit);
            frame.Replay(window);
            WindowView.EndCanvas();
            PixelsDrawn += (long)width * height;
        }
        else
        {
            DrawBoxes(frame, fit);
        }

        PixelsShown += (long)width * height;
        var now = Raylib.GetTime();
        if (resized)
        {
            Raylib.EndDrawing();
            (drawnWith, stale, kept, shownAt) = (fit, true, (width, height), now);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        (drawnWith, stale) = (fit, false);
        if (whole || now - shownAt >= MostSecondsUnshown)
        {
            screen.Show(0, 0, width, height, height);
            shownAt = now;
        }
        else
        {
            foreach (var box in damage.Regions)
            {
                screen.Show(box.Left, box.Top, box.Width, box.Height, height);
            }
        }

        Raylib.PollInputEvents();
    }

    private static unsafe void Rows(Image shown, int top, Span<byte> band)
    {
        var row = shown.Width * 4;
        new ReadOnlySpan<byte>((byte*)shown.Data + ((long)top * row), band.Length).CopyTo(band);
    }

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
        DrawBoxes(frame, fit);
        picture.EndUpdate();
    }

    private void DrawBoxes(FrameRecording frame, Letterbox fit)
    {
        foreach (var box in damage.Regions)
        {
            PixelsDrawn += box.Area;
            if (WindowView.BeginRegion(fit, box))
            {
                frame.Replay(window, box.InCanvas(fit));
                WindowView.EndCanvas();
            }
        }
    }
}
