/*
 * Writes a window.json, runs the real game for two frames and reads the file it leaves behind. The
 * window's place is thus judged only by what the game stores on closing, once for a place a
 * monitor shows and once for one far off to the right.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Windowing;

namespace PizzaHeights.Tests.Desktop;

/// <summary>The real window put back where window.json says, or at its usual place, and stored again as it closes.</summary>
public sealed class WindowPlaceWindowTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-window-place-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayTheory]
    [InlineData(50, 60, 400, 720, true)]
    [InlineData(5000, 60, 400, 720, false)]
    public void The_window_opens_at_its_stored_place_when_a_monitor_shows_it_and_stores_it_as_it_closes(int x, int y, int width, int height, bool restored)
    {
        var stored = new JsonObject { ["x"] = x, ["y"] = y, ["width"] = width, ["height"] = height, ["maximised"] = false };
        File.WriteAllText(Path.Combine(folder.FullName, WindowMemory.FileName), stored.ToJsonString());

        var run = DesktopRun.Start("--data-dir", folder.FullName, "--frames", "2");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var after = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.FullName, WindowMemory.FileName)))!;
        var size = (after["width"]!.GetValue<int>(), after["height"]!.GetValue<int>());
        // A refused place loses its size as well: the window takes the default size, not the
        // stored 400 by 720.
        Assert.Equal(restored ? (width, height) : (GameWindow.DefaultWidth, GameWindow.DefaultHeight), size);
        // For the refused place it is enough that the position differs from the stored one, since
        // the usual place is not spelled out here.
        Assert.Equal(restored, after["x"]!.GetValue<int>() == x && after["y"]!.GetValue<int>() == y);
    }
}
