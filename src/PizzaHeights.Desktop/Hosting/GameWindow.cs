using PizzaHeights.Desktop.Launch;
using PizzaHeights.Desktop.Windowing;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>The one window of the process (Raylib holds a single window and GL context).</summary>
public static class GameWindow
{
    public const string Title = "Pizza Heights";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>A third of the canvas: the smallest type (36 px on the canvas) still reads at 12 px.</summary>
    public const int MinWidth = 360;
    public const int MinHeight = 640;

    /// <summary>Raylib says only what went wrong; called before anything of Raylib's runs, on any thread.</summary>
    public static void QuietLog() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);

    /// <summary>
    /// Neither the screen's refresh nor Raylib paces the frames: the host does (see
    /// <see cref="FramePacing.WaitForNextFrame"/>), so it can read the mouse while it waits. The window
    /// opens hidden, so it is shown only once it stands where the player left it (see
    /// <see cref="Windowing.WindowMemory.Restore"/>).
    /// </summary>
    public static void Open()
    {
        NoComposeTable.Apply();
        try
        {
            if (GlfwStart.Problem() is { } problem)
            {
                throw new WindowNotOpenedException(problem);
            }

            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        }
        finally
        {
            DisplayCheck.Release();
        }

        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetTargetFPS(0);

        // Escape must not close the game behind the player's back; only the window's close does.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public static Letterbox CurrentFit() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static void Close() => Raylib.CloseWindow();
}
