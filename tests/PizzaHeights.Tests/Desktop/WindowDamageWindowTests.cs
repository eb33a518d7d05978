using System.Text.Json.Nodes;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Windowing;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// The window draws a frame again only where it differs from the last one. What it then shows must be
/// exactly what drawing every frame whole shows: the same script is played twice, once each way, and
/// the window's pictures taken along it are compared byte for byte. The script lets the tower work
/// (chefs, the lift, the scrolling sky), opens a panel over it, and pans the tower, at the default size
/// and at the smallest, whose scale is not a whole fraction.
/// </summary>
public sealed class WindowDamageWindowTests : IDisposable
{
    private static readonly string[] Pictures = ["working.png", "panel.png", "closed.png", "panned.png"];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-window-damage-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayTheory]
    [InlineData(540, 960, 0)]
    [InlineData(360, 640, 0)]
    [InlineData(360, 640, 40)]
    public void Drawing_only_what_changed_shows_what_drawing_every_frame_whole_shows(int width, int height, int floors)
    {
        var damaged = Play("damaged", width, height, floors, wholeFrames: false);
        var whole = Play("whole", width, height, floors, wholeFrames: true);

        foreach (var picture in Pictures)
        {
            var (shown, expected) = (PngPixels.Read(File.ReadAllBytes(Path.Combine(damaged, picture))), PngPixels.Read(File.ReadAllBytes(Path.Combine(whole, picture))));
            Assert.Equal((width, height), (shown.Width, shown.Height));
            var differing = Enumerable.Range(0, shown.Rgba.Length / 4).Count(pixel => !shown.Rgba.AsSpan(pixel * 4, 3).SequenceEqual(expected.Rgba.AsSpan(pixel * 4, 3)));
            Assert.True(differing == 0, $"{picture}: {differing} pixels differ from the whole frame's");
        }
    }

    private string Play(string name, int width, int height, int floors, bool wholeFrames)
    {
        var run = Directory.CreateDirectory(Path.Combine(folder.FullName, name)).FullName;
        var data = Path.Combine(run, "data");
        Directory.CreateDirectory(data);
        if (floors > 0)
        {
            Tower.Prepare(Path.Combine(run, "first"), data, floors);
        }

        var place = new JsonObject { ["x"] = 10, ["y"] = 10, ["width"] = width, ["height"] = height, ["maximised"] = false };
        File.WriteAllText(Path.Combine(data, WindowMemory.FileName), place.ToJsonString());
        var script = Path.Combine(run, "walk.txt");
        File.WriteAllLines(script,
        [
            "wait 1 seconds", "wait 45 frames", $"view {Path.Combine(run, Pictures[0])}",
            "click Canvas/BottomBar/Shop", "wait 20 frames", $"view {Path.Combine(run, Pictures[1])}",
            "click Canvas/BottomBar/Shop", "wait 20 frames", $"view {Path.Combine(run, Pictures[2])}",
            "wheel -3", "wait 20 frames", $"view {Path.Combine(run, Pictures[3])}",
        ]);

        // A display of its own: its window takes no other test's focus, nor does another take its own.
        using var display = new VirtualDisplay();
        var environment = new Dictionary<string, string>(display.Environment) { [FrameOutput.WholeFramesVariable] = wholeFrames ? "1" : "0" };
        using var game = DesktopRun.Launch(environment, "--data-dir", data, "--script", script);
        var result = game.WaitForExit(TimeSpan.FromMinutes(2)) ?? throw new TimeoutException($"the {name} run did not finish");
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        return run;
    }
}
