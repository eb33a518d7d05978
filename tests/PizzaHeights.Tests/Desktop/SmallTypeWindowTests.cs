using System.Text.Json.Nodes;
using PizzaHeights.Content;
using PizzaHeights.Desktop.Windowing;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// Small type in the smallest window is drawn through the font atlas's smaller mip levels, where letters
/// packed too close together bled into each other: the letter above a short one in the atlas showed as
/// dark dots over it, as if a u were a ü. A shop line of nothing but o's and u's, which reach no higher
/// than the x-height, is drawn in the window and at full size in the same frame; above the letters' tops
/// in the full-size picture, the window may show only the soft edge of the letters, no specks.
/// </summary>
public sealed class SmallTypeWindowTests : IDisposable
{
    private const string ShortLetters = "ouou uoou ouuo uouo ouou uuoo";

    private const int Shrink = 3;

    /// <summary>The first shop line's description at 360 x 640, below its title's descenders and above the card's edge.</summary>
    private static readonly PixelBox Description = new(48, 261, 200, 12);

    /// <summary>How much darker than white a row of the full-size picture is, somewhere, where the letters' tops are.</summary>
    private const int LetterInk = 96;

    /// <summary>
    /// The darkest the window may be above them: the soft edge of a mip level reaches about 40, the specks
    /// were over 90.
    /// </summary>
    private const int MostAboveLetters = 64;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-small-type-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayFact]
    public void Letters_without_ascenders_show_no_specks_above_them_in_the_smallest_window()
    {
        var stored = new JsonObject { ["x"] = 10, ["y"] = 10, ["width"] = 1080 / Shrink, ["height"] = 1920 / Shrink, ["maximised"] = false };
        Directory.CreateDirectory(InFolder("data"));
        File.WriteAllText(InFolder("data/" + WindowMemory.FileName), stored.ToJsonString());
        WriteEnglishWith("shop.buff.desc", ShortLetters);
        File.WriteAllLines(InFolder("walk.txt"), ["wait 1 second", "click Canvas/BottomBar/Shop", "wait 1 second", "view shown.png", "screenshot canvas.png"]);

        var run = DesktopRun.StartIn(folder.FullName, "--data-dir", "data", "--content", "content", "--script", "walk.txt");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var shown = PngPixels.Read(File.ReadAllBytes(InFolder("shown.png")));
        var canvas = PngPixels.Read(File.ReadAllBytes(InFolder("canvas.png")));
        var letterTop = Enumerable.Range(Description.Top, Description.Height)
            .First(y => Enumerable.Range(Description.Left, Description.Width).Any(x => Darkness(canvas, x, y, Shrink) >= LetterInk));
        var above = Enumerable.Range(Description.Top, letterTop - Description.Top)
            .SelectMany(y => Enumerable.Range(Description.Left, Description.Width).Select(x => (X: x, Y: y, Darkness: Darkness(shown, x, y, 1))))
            .MaxBy(pixel => pixel.Darkness);
        Assert.True(above.Darkness <= MostAboveLetters, $"ink of {above.Darkness} at ({above.X}, {above.Y}), above the letters' tops at row {letterTop} (at most {MostAboveLetters})");
    }

    /// <summary>How far below white the darkest channel is, over the square of the picture that one window pixel covers.</summary>
    private static int Darkness(PngPixels picture, int x, int y, int shrink)
    {
        var darkest = 0;
        for (var channel = 0; channel < 3; channel++)
        {
            var total = 0;
            for (var dy = 0; dy < shrink; dy++)
            {
                for (var dx = 0; dx < shrink; dx++)
                {
                    total += picture.Rgba[(((((y * shrink) + dy) * picture.Width) + (x * shrink) + dx) * 4) + channel];
                }
            }

            darkest = Math.Max(darkest, 255 - (total / (shrink * shrink)));
        }

        return darkest;
    }

    private void WriteEnglishWith(string key, string text)
    {
        using var shipped = typeof(StringTables).Assembly.GetManifestResourceStream("content/strings-en.json")!;
        var strings = JsonNode.Parse(shipped)!;
        Directory.CreateDirectory(InFolder("content"));
        strings["texts"]![key] = text;
        File.WriteAllText(InFolder("content/strings-en.json"), strings.ToJsonString());
    }

    private string InFolder(string path) => Path.Combine(folder.FullName, path);
}
