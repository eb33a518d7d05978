using PizzaHeights.Desktop.Art;
using PizzaHeights.Desktop.Hosting;
using Raylib_cs;

namespace PizzaHeights.Icons;

/// <summary>
/// Writes the game's icon, painted by the game's own painter (<see cref="WindowIcon"/>), as the packages carry
/// it: a Windows .ico, a macOS .icns and a PNG for Linux desktops. Painting needs a window, which stays hidden.
/// </summary>
public static class Program
{
    public const string Ico = "pizza-heights.ico";
    public const string Icns = "pizza-heights.icns";
    public const string Png = "pizza-heights.png";

    /// <summary>Windows picks from these for the title bar, Explorer's views and the task bar.</summary>
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Every size an .icns holds as PNG, from 16 to 1024 (512 at twice the density).</summary>
    private static readonly int[] IcnsSizes = [16, 32, 64, 128, 256, 512, 1024];

    private const int LinuxSize = 256;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: PizzaHeights.Icons DIR   (writes pizza-heights.ico, .icns and .png into DIR)");
            return 2;
        }

        var pictures = Paint([.. IcoSizes.Union(IcnsSizes).Append(LinuxSize).Distinct().Order()]);
        Directory.CreateDirectory(args[0]);
        File.WriteAllBytes(Path.Combine(args[0], Ico), IconFiles.Ico([.. IcoSizes.Select(size => pictures[size])]));
        File.WriteAllBytes(Path.Combine(args[0], Icns), IconFiles.Icns([.. IcnsSizes.Select(size => pictures[size])]));
        File.WriteAllBytes(Path.Combine(args[0], Png), pictures[LinuxSize].Png);
        Console.Out.WriteLine($"wrote {Ico}, {Icns} and {Png} into {args[0]}");
        return 0;
    }

    private static Dictionary<int, IconPicture> Paint(IReadOnlyList<int> sizes)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Pizza Heights icons");
        try
        {
            Rlgl.DisableBackfaceCulling();
            return sizes.ToDictionary(size => size, size =>
            {
                var pixels = new byte[size * size * 4];
                SpritePainter.Paint(WindowIcon.At(size), pixels);
                var stride = size * 4;
                return new IconPicture(size, PngFile.Encode(size, size, (top, band) => pixels.AsSpan(top * stride, band.Length).CopyTo(band)));
            });
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
