/*
 * Mutates one services file per round and starts a game on it in a fresh folder, with the saved
 * game and the other services files intact. Start opens the screens, loads the cloud copy if that
 * is offered, then compares what the log says with what is left in the folder. One seeded Random
 * runs through all rounds, so a single failing round can be repeated only by running those before
 * it.
 */
using System.Text;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// The local game services' files of a played game, mutated a few hundred ways with a fixed seed: the
/// start and every screen that reads them (the leaderboard, the achievements, the cloud copy's card) never
/// throw, and a file that cannot be read is kept aside, never lost.
/// </summary>
public sealed class ServicesFilesFuzzTests : IClassFixture<SavedFilesFuzzTests.PlayedFiles>
{
    private const int Seed = 20261231;
    private const int Mutations = 160;

    private readonly SavedFilesFuzzTests.PlayedFiles played;

    public ServicesFilesFuzzTests(SavedFilesFuzzTests.PlayedFiles played) => this.played = played;

    [Fact]
    public void MutatedServicesFilesNeverThrowAndNeverLoseTheOriginal()
    {
        var random = new Random(Seed);
        var names = played.ServicesFiles.Keys.ToArray();
        // The rounds pick a file by its place in this list, so its content and order are part of
        // what the seed reproduces. With 160 rounds, each of the four files is mutated 40 times.
        Assert.Equal(["MyFileName.json", "achievements.json", "leaderboard.json", "profile.json"], names);
        for (var i = 0; i < Mutations; i++)
        {
            var name = names[i % names.Length];
            var (how, mutated) = SavedFilesFuzzTests.Mutate(played.ServicesFiles[name], random);
            Start($"mutation {i} ({how}) of {name}: {Encoding.UTF8.GetString(mutated)}", name, mutated);
        }
    }

    private void Start(string what, string mutatedName, byte[] mutated)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder[Game.SaveFile], played.SavedGame);
        var services = Directory.CreateDirectory(folder[LocalGameServices.FolderName]).FullName;
        foreach (var (name, bytes) in played.ServicesFiles)
        {
            File.WriteAllBytes(Path.Combine(services, name), name == mutatedName ? mutated : bytes);
        }

        bool unreadable;
        try
        {
            using var host = SavedFilesFuzzTests.PlayedFiles.LocalGame(folder.Path);
            SavedFilesFuzzTests.AssertUsable(what);
            OpenEveryScreen(host);
            // Whether a card with an active Load button is up depends on the mutation, so its
            // absence is no failure.
            if (host.World.Find("Canvas/Popups/CloudCopy/Load") is { ActiveInHierarchy: true })
            {
                host.Click("Canvas/Popups/CloudCopy/Load");
                host.Step();
                host.Step();
                SavedFilesFuzzTests.AssertUsable(what + "\nloaded from the cloud copy");
            }

            // The log is read while the host is alive; the folder is examined after the host is
            // disposed.
            unreadable = host.Log.Lines.Any(line => line.Contains(mutatedName + " could not be read", StringComparison.Ordinal));
            host.Quit();
        }
        catch (Exception escaped) when (escaped is not Xunit.Sdk.XunitException)
        {
            // Failed assertions pass by the filter with their own message. Any other exception is
            // reported with the mutation that caused it.
            Assert.Fail($"{what}\nthrew {escaped}");
            return;
        }

        // The search goes by content, so a file set aside under any name in the services folder
        // counts. It is demanded only when the log called the file unreadable.
        var kept = Directory.GetFiles(services).Any(path => File.ReadAllBytes(path).AsSpan().SequenceEqual(mutated));
        Assert.True(!unreadable || kept, $"{what}\ncould not be read and is gone from the services folder");
    }

    private static void OpenEveryScreen(PizzaHeights.Headless.HeadlessHost host)
    {
        foreach (var entry in new[] { "Leaderboard", "Achievements" })
        {
            host.Click("Canvas/BottomBar/" + entry);
            host.Step();
            host.Step();
            host.Click("Canvas/CloseButton");
            host.Step();
        }

        // The cloud copy comes last and is left open, because Start looks for its Load button as
        // soon as this method returns.
        host.Click("Canvas/HUD/Settings");
        host.Step();
        if (host.World.Find("Canvas/Panels/Settings/CloudLoad") is { ActiveInHierarchy: true })
        {
            host.Click("Canvas/Panels/Settings/CloudLoad");
            host.Step();
            host.Step();
            host.Step();
        }
    }
}
