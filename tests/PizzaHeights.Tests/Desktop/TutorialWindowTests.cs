
/*
 * Runs the same short script twice, once in a headless twin and once in the real window, and
 * compares them. The twin supplies the label's text and the boxes of the widgets; the window
 * supplies a screenshot, in which each box must show its expected colour. Both use separate data
 * folders under one temporary folder, so each begins a new game.
 */
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Tests.Desktop;

/// <summary>A new game's first dialogue in the window, in English and in Turkish, with the text put up whole by one press of continue.</summary>
public sealed class TutorialWindowTests : IDisposable
{
    private const uint Dough = 0xF7E7CE;
    private const uint Crust = 0x8C5A3C;
    private const uint Gain = 0x3B8A4C;
    private const uint ChefCoat = 0xFCFCFA;
    private const string Dialogue = "Canvas/Tutorial/Dialogue";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-tutorial-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayTheory]
    [InlineData(null, "Hello, chef! Welcome to Pizza")]
    [InlineData("tr", "Merhaba şef! Pizza Heights'a")]
    public void The_first_dialogue_is_drawn_with_its_chef_its_whole_text_and_the_continue_button(string? language, string firstLine)
    {
        var script = new PlayScript(Frames: 30, Clicks: $"{Dialogue}/Continue");
        using var twin = GameTwin.Play(Path.Combine(folder.FullName, "twin"), script, language);

        var shot = Path.Combine(folder.FullName, "shot.png");
        // With no language given the option is left out altogether, so the window starts with its
        // default, as the twin does with null.
        string[] speak = language is null ? [] : ["--language", language];
        var run = DesktopRun.Start(["--data-dir", Path.Combine(folder.FullName, "window"), "--screenshot", shot, .. speak, .. script.Arguments]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var picture = PngPixels.Read(File.ReadAllBytes(shot));

        // The added line break pins where the first line ends. The wording is checked on the twin
        // only; the picture is checked for colours.
        Assert.StartsWith(firstLine + "\n", twin.At($"{Dialogue}/Text0").GetComponent<Label>()!.Text, StringComparison.Ordinal);
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf(Dialogue), Dough, "the dialogue card");
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf($"{Dialogue}/Text0"), Crust, "the dialogue text");
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf($"{Dialogue}/Chef"), ChefCoat, "the chef beside the text");
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf($"{Dialogue}/Continue"), Gain, "the continue button");
    }
}
