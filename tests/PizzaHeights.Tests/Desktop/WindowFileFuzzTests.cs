/*
 * Feeds damaged copies of a stored window place to WindowMemory.Restore and judges what it does to
 * a fake window. Written makes one good file through WindowMemory.Store, and the fact mutates its
 * bytes. The Restore helper puts each result in a fresh folder and checks the calls the fake
 * recorded.
 */
using System.Text;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Windowing;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Files;
using PizzaHeights.Tests.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// A window.json the game wrote, mutated a few hundred ways with a fixed seed: the start never throws,
/// and a place it puts the window back in is one a player can see, take hold of and draw.
/// </summary>
public sealed class WindowFileFuzzTests
{
    private const int Seed = 20261229;
    private const int Mutations = 300;

    private static readonly ScreenArea Laptop = new(0, 0, 1920, 1080);
    private static readonly ScreenArea Beside = new(1920, -200, 1080, 1920);

    [Fact]
    public void MutatedWindowPlacesNeverThrowAndNeverPutTheWindowOutOfReach()
    {
        // This place lies wholly on the second monitor, above the first one's top edge, so the
        // bytes to mutate include a minus sign and a true flag.
        var original = Written(new ScreenArea(2100, -150, 700, 1400), maximised: true);
        var random = new Random(Seed);
        for (var i = 0; i < Mutations; i++)
        {
            // Each round mutates the good file, not the last result, but all share one random
            // sequence: reproducing mutation i means running those before it.
            var (how, mutated) = SavedFilesFuzzTests.Mutate(original, random);
            Restore($"mutation {i} ({how}) of window.json: {Encoding.UTF8.GetString(mutated)}", mutated);
        }
    }

    private static void Restore(string what, byte[] stored)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder[WindowMemory.FileName], stored);
        var window = new FakeWindowSystem(Laptop, Beside);
        try
        {
            new WindowMemory(new DiskFileSystem(folder.Path), new CapturedLog()).Restore(window);
        }
        catch (Exception escaped) when (escaped is not Xunit.Sdk.XunitException)
        {
            Assert.Fail($"{what}\nthrew {escaped}");
        }

        // Whatever the file held, the window must still be shown.
        Assert.Contains("show", window.Calls);
        // Without a place call the stored place was turned down, so there is no restored area to
        // judge.
        if (window.Calls.Any(call => call.StartsWith("place", StringComparison.Ordinal)))
        {
            var area = window.Current;
            Assert.True(area.Width is >= GameWindow.MinWidth and <= WindowMemory.LargestSide && area.Height is >= GameWindow.MinHeight and <= WindowMemory.LargestSide, $"{what}\nplaced the window at {area}");
            // A grip on either monitor is enough.
            Assert.True(area.SharesSquare(Laptop, WindowMemory.Grip) || area.SharesSquare(Beside, WindowMemory.Grip), $"{what}\nplaced the window out of reach at {area}");
        }
    }

    /// <summary>The file as the game writes it when it closes.</summary>
    private static byte[] Written(ScreenArea area, bool maximised)
    {
        using var folder = new TempFolder();
        var window = new FakeWindowSystem(Laptop, Beside) { Current = area, IsMaximised = maximised };
        new WindowMemory(new DiskFileSystem(folder.Path), new CapturedLog()).Store(window);
        return File.ReadAllBytes(folder[WindowMemory.FileName]);
    }
}
