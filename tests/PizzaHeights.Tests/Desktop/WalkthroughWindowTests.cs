/*
 * Runs the walkthrough script from the test's output folder in a real window, then parses the same
 * script again to learn which pictures it should have written. Each picture must exist at full
 * size, and the saved game must show the progress made.
 */
using PizzaHeights.Desktop.Launch;

namespace PizzaHeights.Tests.Desktop;

/// <summary>The shipped walkthrough, played to its end on a new game in a folder of its own.</summary>
public sealed class WalkthroughWindowTests : IDisposable
{
    private static readonly string Walkthrough = Path.Combine(AppContext.BaseDirectory, "walkthrough.txt");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-walkthrough-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayFact]
    public void The_walkthrough_plays_a_new_game_to_its_second_floor_and_writes_every_picture()
    {
        var run = DesktopRun.StartIn(folder.FullName, "--data-dir", "data", "--script", Walkthrough);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // Parsing against the run's own folder makes the picture paths point to where the run put
        // them.
        var pictures = ScriptParser.Parse(Walkthrough, File.ReadAllLines(Walkthrough), folder.FullName).Steps.OfType<ScreenshotStep>().ToList();
        // Assert.All passes on an empty list, so a script without screenshots has to fail here.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture =>
        {
            Assert.True(File.Exists(picture.FullPath), $"{picture} wrote nothing");
            var png = PngPixels.Read(File.ReadAllBytes(picture.FullPath));
            Assert.Equal((1080, 1920), (png.Width, png.Height));
        });
        Assert.Equal(2, SavedGame.Read(Path.Combine(folder.FullName, "data"))["KitchensLevels"]!.AsArray().Count);
    }
}
