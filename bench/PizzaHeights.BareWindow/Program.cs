using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace PizzaHeights.BareWindow;

/// <summary>
/// The least a window of the game's size can cost, against which the game is measured. Given a picture's
/// path, it draws one frame (one line of text with Raylib's own font) and writes it as PNG: the yardstick
/// of the start. Given <c>--paced SECONDS</c>, it draws a 1080 x 1920 canvas (a clear and the line) and
/// scales it into the 540 x 960 window, 60 frames a second, for that long: the yardstick of the game left
/// open, as the game drew every frame before it drew at the window's size.
/// </summary>
public static class Program
{
    private const int Width = 540;
    private const int Height = 960;

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--paced" && double.TryParse(args[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds))
        {
            Open();
            Paced(seconds);
            Raylib.CloseWindow();
            return 0;
        }

        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: PizzaHeights.BareWindow PICTURE.png | --paced SECONDS");
            return 2;
        }

        Open();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.DrawText("An empty window", 190, 200, 20, Color.LightGray);
        Raylib.EndDrawing();
        var picture = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(picture, args[0]);
        Raylib.UnloadImage(picture);
        Raylib.CloseWindow();
        return written ? 0 : 1;
    }

    private static void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Bare window");
    }

    private static void Paced(double seconds)
    {
        var canvas = Raylib.LoadRenderTexture(1080, 1920);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        var clock = Stopwatch.StartNew();
        var nextFrame = 0d;
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            Raylib.BeginTextureMode(canvas);
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.DrawText("An empty window", 380, 400, 40, Color.LightGray);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, 1080, -1920), new Rectangle(0, 0, Width, Height), Vector2.Zero, 0f, Color.White);
            Raylib.EndDrawing();
            nextFrame = Math.Max(nextFrame + (1d / 60d), clock.Elapsed.TotalSeconds);
            var rest = nextFrame - clock.Elapsed.TotalSeconds;
            if (rest > 0d)
            {
                Thread.Sleep(TimeSpan.FromSeconds(rest));
            }
        }

        Raylib.UnloadRenderTexture(canvas);
    }
}
