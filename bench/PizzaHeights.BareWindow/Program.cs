using Raylib_cs;

namespace PizzaHeights.BareWindow;

/// <summary>
/// An empty window of the game's size that draws one frame (one line of text with Raylib's own font) and
/// writes it as a PNG picture: the least any start of the game can cost, against which its own start is
/// measured.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: PizzaHeights.BareWindow PICTURE.png");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(540, 960, "Bare window");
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
}
