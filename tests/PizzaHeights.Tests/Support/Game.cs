using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Files;
using PizzaHeights.Scene;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Support;

/// <summary>The real scene on the headless host, and short ways to what a test looks at.</summary>
public static class Game
{
    public const string SaveFile = DataManagerJson.FileName;

    /// <param name="fileWriter">Where the periodic flush runs: at once, in the frame, when null.</param>
    public static HeadlessHost Start(string? dataDirectory = null, Func<IFileSystem, IFileSystem>? files = null, IFileWriter? fileWriter = null) =>
        new(GameScene.Build, new HeadlessOptions
        {
            DataDirectory = dataDirectory,
            StartOrder = StartOrder.Of,
            Files = files ?? (disk => disk),
            FileWriter = () => fileWriter ?? InlineFileWriter.Instance,
        });

    /// <summary>Starts and runs the first frame, so every first-frame start (the wallet's load among them) has run.</summary>
    public static HeadlessHost Running(string? dataDirectory = null, Func<IFileSystem, IFileSystem>? files = null, IFileWriter? fileWriter = null)
    {
        var host = Start(dataDirectory, files, fileWriter);
        host.Step();
        return host;
    }

    /// <summary>
    /// A running game whose tower stands still (no chef cooks, nothing is sold), for tests that count the
    /// saves and flushes that their own wallet changes cause.
    /// </summary>
    public static HeadlessHost Quiet(string? dataDirectory = null, Func<IFileSystem, IFileSystem>? files = null, IFileWriter? fileWriter = null)
    {
        var host = Running(dataDirectory, files, fileWriter);
        host.World.Find("Tower")!.SetActive(false);
        return host;
    }

    /// <summary>Saves a tower of bought floors at <paramref name="levels"/> and starts the game again on it, past its first frame.</summary>
    public static void RestartWithFloors(this HeadlessHost host, params int[] levels)
    {
        Record.KitchenCount = levels.Length + 1;
        Record.KitchensLevels = [.. levels];
        Record.KitchensPizzaCount = [.. levels.Select(_ => 0.0)];
        DataManagerJson.PlayerDataSet.Save();
        host.Restart();
        host.Step();
    }

    public static CoinManager Wallet => CoinManager.Instiance ?? throw new InvalidOperationException("No wallet is registered.");

    public static PlayerData Record => DataManagerJson.PlayerDataSet.MyData;

    public static string Json(PlayerData data) => System.Text.Encoding.UTF8.GetString(PlayerDataJson.ToBytes(data));

    public static string SavedText(this HeadlessHost host, string name = SaveFile) =>
        File.ReadAllText(Path.Combine(host.DataDirectory, name));

    public static PlayerData Saved(this HeadlessHost host, string name = SaveFile) =>
        PlayerDataJson.Parse(File.ReadAllBytes(Path.Combine(host.DataDirectory, name)));

    public static string Text(this HeadlessHost host, string path) =>
        host.World.Find(path)?.GetComponent<Label>()?.Text ?? throw new InvalidOperationException($"No label at '{path}'.");

    public static int Lines(this HeadlessHost host, string containing) =>
        host.Log.Lines.Count(line => line.Contains(containing, StringComparison.Ordinal));
}
