using System.Text.Json.Nodes;
using PizzaHeights.Desktop.Windowing;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// The window draws each frame at its own size, not the canvas's: what it shows must be the full canvas
/// shrunk into it. One frame is written both ways in the same run (the script's view, then its
/// screenshot, no game time between) and compared pixel by pixel, the canvas averaged over the window
/// pixel's square. The two are sampled differently (mipmaps of each texture against the canvas scaled
/// once), so edges and small type blend a little differently: the tolerance lets that through and
/// nothing more, such as a shape in the wrong place, a missing layer, or the world drawn over the bars.
/// </summary>
public sealed class WindowSizeDrawingTests : IDisposable
{
    /// <summary>Mean difference over all pixels and channels, in steps of 255.</summary>
    private const double MeanTolerance = 4.0;

    /// <summary>The share of pixels allowed to differ by more than <see cref="FarApart"/> in some channel: edges.</summary>
    private const double FarShareTolerance = 0.015;

    private const int FarApart = 64;

    private static readonly uint Bars = 0x221C1A;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-window-size-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>The default window, the smallest, and one wider than the canvas's shape, with bars beside it.</summary>
    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(700, 960)]
    public void The_window_shows_the_canvas_shrunk_into_it(int width, int height)
    {
        var stored = new JsonObject { ["x"] = 10, ["y"] = 10, ["width"] = width, ["height"] = height, ["maximised"] = false };
        Directory.CreateDirectory(InFolder("data"));
        File.WriteAllText(InFolder("data/" + WindowMemory.FileName), stored.ToJsonString());
        File.WriteAllLines(InFolder("walk.txt"), ["wait 2 seconds", "view shown.png", "screenshot canvas.png"]);

        var run = DesktopRun.StartIn(folder.FullName, "--data-dir", "data", "--script", "walk.txt");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var shown = PngPixels.Read(File.ReadAllBytes(InFolder("shown.png")));
        var canvas = PngPixels.Read(File.ReadAllBytes(InFolder("canvas.png")));
        Assert.Equal((width, height), (shown.Width, shown.Height));
        Assert.Equal((1080, 1920), (canvas.Width, canvas.Height));
        // Each case is as tall as the canvas's shape allows, so the height sets the scale.
        var shrink = 1920 / height;
        var left = (width - (1080 / shrink)) / 2;
        var (mean, farShare) = Difference(shown, canvas, shrink, left);
        Assert.True(mean <= MeanTolerance && farShare <= FarShareTolerance, $"mean difference {mean:F2} (at most {MeanTolerance}), far apart {farShare:P2} (at most {FarShareTolerance:P0})");
        if (left > 0)
        {
            Assert.Equal(left * height, shown.CountNear(new PixelBox(0, 0, left, height), Bars, tolerance: 0));
            Assert.Equal(left * height, shown.CountNear(new PixelBox(width - left, 0, left, height), Bars, tolerance: 0));
        }
    }

    private static (double Mean, double FarShare) Difference(PngPixels shown, PngPixels canvas, int shrink, int left)
    {
        var (sum, far, pixels) = (0L, 0, 0);
        for (var y = 0; y < canvas.Height / shrink; y++)
        {
            for (var x = 0; x < canvas.Width / shrink; x++)
            {
                var worst = 0;
                for (var channel = 0; channel < 3; channel++)
                {
                    var difference = Math.Abs(Average(canvas, x, y, shrink, channel) - shown.Rgba[(((y * shown.Width) + x + left) * 4) + channel]);
                    sum += difference;
                    worst = Math.Max(worst, difference);
                }

                far += worst > FarApart ? 1 : 0;
                pixels++;
            }
        }

        return (sum / (pixels * 3.0), far / (double)pixels);
    }

    private static int Average(PngPixels canvas, int x, int y, int shrink, int channel)
    {
        var total = 0;
        for (var dy = 0; dy < shrink; dy++)
        {
            for (var dx = 0; dx < shrink; dx++)
            {
                total += canvas.Rgba[((((y * shrink) + dy) * canvas.Width) + (x * shrink) + dx) * 4 + channel];
            }
        }

        return total / (shrink * shrink);
    }

    private string InFolder(string path) => Path.Combine(folder.FullName, path);
}
