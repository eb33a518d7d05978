using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>The one window of the process (Raylib holds a single window and GL context).</summary>
public static class GameWindow
{
    public const string Title = "Pizza Heights";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        Raylib.SetWindowMinSize(DefaultWidth / 4, DefaultHeight / 4);
        Raylib.SetTargetFPS(60);

        // Escape must not close the game behind the player's back; only the window's close does.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public static Letterbox CurrentFit() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static void Close() => Raylib.CloseWindow();
}
