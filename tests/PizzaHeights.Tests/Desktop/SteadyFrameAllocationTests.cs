using System.Globalization;
using System.Text.Json.Nodes;
using PizzaHeights.Desktop.Hosting;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// Real window play of a 40-floor tower allocates nothing on the game thread in a frame where no text
/// changed: no closure of the frame loop, the scripted input or the renderer, no boxed enumerator, no
/// text laid out again. A frame in which the window lost or took the focus (another test's window shown
/// on the same display) saves and flushes the game, and is no steady frame either. The run counts each frame's bytes itself (<see cref="FrameAllocations"/>); its
/// first four seconds, which make the lists, strings and layouts the tower needs once, are not counted.
/// </summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private const int WarmUpFrames = 240;
    private const int CountedFrames = 300;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-allocations-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayFact]
    public void A_steady_frame_of_a_40_floor_tower_allocates_nothing()
    {
        var data = Path.Combine(folder.FullName, "data");
        PrepareTower(data, floors: 40);
        var counts = Path.Combine(folder.FullName, "allocations.txt");

        // A display of its own: a window of another test taking the focus would make this one save and flush.
        using var display = new VirtualDisplay();
        var environment = new Dictionary<string, string>(display.Environment) { [FrameAllocations.Variable] = counts };
        using var game = DesktopRun.Launch(environment, "--data-dir", data, "--frames", (WarmUpFrames + CountedFrames).ToString(CultureInfo.InvariantCulture));
        var run = game.WaitForExit(TimeSpan.FromMinutes(3)) ?? throw new TimeoutException("the 40-floor tower's run did not finish");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var frames = File.ReadAllLines(counts).Skip(WarmUpFrames).Select(Frame).ToList();
        Assert.Equal(CountedFrames, frames.Count);
        var steady = frames.Where(frame => frame.TextsChanged == 0 && frame.WindowChanges == 0).ToList();
        Assert.True(steady.Count >= CountedFrames / 3, $"only {steady.Count} of {CountedFrames} frames changed no text: the tower is not what the test means");
        var allocating = steady.Where(frame => frame.Bytes > 0).Select(frame => $"frame {frame.Number}: {frame.Bytes} B").ToList();
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {steady.Count} steady frames allocated: {string.Join(", ", allocating.Take(10))}");
    }

    private static (int Number, long Bytes, int TextsChanged, int WindowChanges) Frame(string line, int index)
    {
        var parts = line.Split(' ');
        return (WarmUpFrames + index + 1, long.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    private void PrepareTower(string data, int floors) => Tower.Prepare(Path.Combine(folder.FullName, "first"), data, floors);
}
