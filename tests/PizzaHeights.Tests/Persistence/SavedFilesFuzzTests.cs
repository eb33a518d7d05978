/*
 * Damages the saved game or the preference file of a played game, starts the game on the result
 * and checks the record it loads. PlayedFiles plays once and keeps the files' bytes in memory;
 * each round draws one mutation with Mutate and hands it to Start, which works in a folder of its
 * own. Afterwards the damaged bytes must still be in the folder, unless they read cleanly and the
 * game could carry on from them.
 */
using System.Text;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Sim;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// Real files of a played game, mutated a few hundred ways with a fixed seed: the start never throws,
/// loads a record the game can use, and never loses the file it was given.
/// </summary>
public sealed class SavedFilesFuzzTests : IClassFixture<SavedFilesFuzzTests.PlayedFiles>
{
    private const int Seed = 20261223;
    private const int Mutations = 300;

    /// <summary>Pieces a damaged or hand-edited file is likely to hold where a value stood.</summary>
    private static readonly string[] OddValues =
        ["-1", "-3", "0", "1e308", "-1e308", "1e400", "2147483648", "2147483647", "-2147483648", "100000", "\"NaN\"", "\"Infinity\"", "null", "\"x\"", "[]", "{}", "true", "1.5"];

    private const string JsonAlphabet = "{}[]\",:0123456789-.eE nulltrueNaN";

    private readonly PlayedFiles played;

    public SavedFilesFuzzTests(PlayedFiles played) => this.played = played;

    [Fact]
    public void MutatedSavedGamesAndPreferenceFilesNeverThrowAndNeverLoseTheOriginal()
    {
        // One generator serves all the rounds, so each mutation depends on the draws before it. To
        // repeat a failing round, run the loop from the start; adding or moving a draw changes the
        // rounds that follow.
        var random = new Random(Seed);
        for (var i = 0; i < Mutations; i++)
        {
            // Rounds 0 and 1 of each three damage the save and round 2 the preferences: 200 and
            // 100 of the 300. As the backup alternates by two, six rounds in a row cover both
            // files with and without one.
            var mutateSave = i % 3 != 2;
            var original = mutateSave ? played.SavedGame : played.Preferences;
            var (how, mutated) = Mutate(original, random);
            var withBackup = i % 2 == 0;
            Start(i, mutateSave, how, mutated, withBackup);
        }
    }

    private void Start(int i, bool mutateSave, string how, byte[] mutated, bool withBackup)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder[Game.SaveFile], mutateSave ? mutated : played.SavedGame);
        File.WriteAllBytes(folder[PreferenceStore.FileName], mutateSave ? played.Preferences : mutated);
        if (withBackup)
        {
            // The backup is the undamaged form of the file under test; the other file is intact
            // and gets none.
            File.WriteAllBytes(folder[mutateSave ? Game.SaveFile + ".bak" : PreferenceStore.FileName + ".bak"], mutateSave ? played.SavedGame : played.Preferences);
        }

        var what = $"mutation {i} ({how}) of the {(mutateSave ? "saved game" : "preference file")}: {Encoding.UTF8.GetString(mutated)}";
        // Failed assertions pass through with their own message. Any other exception becomes a
        // failure that names the mutation, without which the round could not be identified.
        try
        {
            using var host = Game.Running(folder.Path);
            AssertUsable(what);
            host.Quit();
        }
        catch (Exception escaped) when (escaped is not Xunit.Sdk.XunitException)
        {
            Assert.Fail($"{what}\nthrew {escaped}");
        }

        // A file that reads cleanly may be overwritten as play goes on, so its bytes need not
        // survive. One that was repaired or rejected must still exist, byte for byte, under some
        // name.
        var kept = mutateSave ? LoadsAsItIs(mutated) : PreferencesParse(mutated);
        Assert.True(kept || Contains(folder, mutated), $"{what}\nis gone from the folder: {string.Join(", ", folder.Names())}");
    }

    internal static void AssertUsable(string what)
    {
        var record = Game.Record;
        Assert.True(record.KitchenCount >= 2 && record.KitchenCount <= TowerLimits.MostKitchens, $"{what}\nloaded {record.KitchenCount} kitchens");
        // There is one level fewer than there are kitchens, as in the default record with 2
        // kitchens and levels [1].
        Assert.True(record.KitchensLevels.Count == record.KitchenCount - 1 && record.KitchensLevels.TrueForAll(level => level >= 1), $"{what}\nloaded levels {string.Join(",", record.KitchensLevels)}");
        Assert.True(double.IsFinite(Game.Wallet.GetCoin()), $"{what}\nloaded {Game.Wallet.GetCoin()} coins");
        Assert.Equal(record.KitchenCount, TowerManager.Instiance!.kitchens.Count);
    }

    internal static (string How, byte[] Bytes) Mutate(byte[] original, Random random)
    {
        // Edits a copy, because the original array is shared by all the rounds.
        var bytes = original.ToList();
        var at = random.Next(bytes.Count);
        // Between 1 and 11 bytes, cut down to what is left of the file: at the last byte the
        // length is 1, so RemoveRange and GetRange stay in bounds.
        var length = Math.Min(random.Next(1, 12), bytes.Count - at);
        switch (random.Next(7))
        {
            case 0:
                bytes[at] ^= (byte)(1 << random.Next(8));
                return ($"bit flipped at {at}", [.. bytes]);
            case 1:
                // A cut at 0 leaves an empty file, which the start has to survive as well.
                return ($"cut at {at}", [.. bytes.Take(at)]);
            case 2:
                bytes.RemoveRange(at, length);
                return ($"{length} bytes removed at {at}", [.. bytes]);
            case 3:
                // The characters are all ASCII, so the cast to a byte loses nothing.
                var noise = Enumerable.Range(0, length).Select(_ => (byte)JsonAlphabet[random.Next(JsonAlphabet.Length)]);
                bytes.InsertRange(at, noise);
                return ($"{length} bytes inserted at {at}", [.. bytes]);
            case 4:
                bytes.InsertRange(at, bytes.GetRange(at, length));
                return ($"{length} bytes doubled at {at}", [.. bytes]);
            case 5:
                return ReplaceValue(original, random);
            default:
                return ($"swapped with the next byte at {at}", [.. Swapped(bytes, at)]);
        }
    }

    /// <summary>Puts an odd value where one of the file's values stood, so the text still parses and the values get tested.</summary>
    private static (string How, byte[] Bytes) ReplaceValue(byte[] original, Random random)
    {
        var text = Encoding.UTF8.GetString(original);
        // Needs at least one colon in the text, or the pick below fails on an empty array. Both
        // mutated files are JSON objects with keys, so they have some.
        var colons = Enumerable.Range(0, text.Length).Where(i => text[i] == ':').ToArray();
        var start = colons[random.Next(colons.Length)] + 1;
        var end = start;
        var depth = 0;
        // Stops at the comma or brace that ends the value, skipping those inside nested lists and
        // objects. In "KitchensLevels":[3,2],"Next" the bracket raises the depth to 1, the inner
        // comma is passed, the closing bracket brings it back to 0 and the next comma ends the
        // value, so [3,2] is replaced whole.
        while (end < text.Length && (depth > 0 || (text[end] != ',' && text[end] != '}')))
        {
            depth += text[end] is '[' or '{' ? 1 : text[end] is ']' or '}' ? -1 : 0;
            end++;
        }

        var value = OddValues[random.Next(OddValues.Length)];
        return ($"value at {start} set to {value}", Encoding.UTF8.GetBytes(text[..start] + value + text[end..]));
    }

    private static List<byte> Swapped(List<byte> bytes, int at)
    {
        // The last byte has no neighbour, so the file then stays as it was and the round tests an
        // undamaged start.
        if (at + 1 < bytes.Count)
        {
            (bytes[at], bytes[at + 1]) = (bytes[at + 1], bytes[at]);
        }

        return bytes;
    }

    /// <summary>A saved game that reads and needs no repair is loaded as it is: its progress goes on in the file.</summary>
    private static bool LoadsAsItIs(byte[] bytes)
    {
        // InvalidDataException is the one sign of an unreadable save; another exception escapes
        // and fails the test.
        try
        {
            return !PlayerDataRepair.Repair(PlayerDataJson.Parse(bytes)).Needed;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>
    /// Opens a store on these bytes alone, with no backup to fall back on, and takes an empty log
    /// to mean that they were read without complaint.
    /// </summary>
    private static bool PreferencesParse(byte[] bytes)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder[PreferenceStore.FileName], bytes);
        var log = new PizzaHeights.Headless.CapturedLog();
        _ = new PreferenceStore(new PizzaHeights.Platform.Files.DiskFileSystem(folder.Path), log);
        return log.Lines.Count == 0;
    }

    internal static bool Contains(TempFolder folder, byte[] bytes) =>
        folder.Names().Any(name => File.ReadAllBytes(folder[name]).AsSpan().SequenceEqual(bytes));

    /// <summary>The files of ten minutes of greedy play, with a running buff and a tutorial step in the preferences.</summary>
    public sealed class PlayedFiles : IDisposable
    {
        private readonly TempFolder folder = new();

        /// <summary>
        /// Three sessions follow one another on the same folder, each disposed before the next
        /// opens it: the simulation makes the progress, the second adds preferences, the third
        /// makes the local services write their files.
        /// </summary>
        public PlayedFiles()
        {
            using (var simulation = new Simulation(new RunOptions(600, BotKind.Greedy, folder.Path)))
            {
                simulation.Run([]);
            }

            using (var host = Game.Running(folder.Path))
            {
                var prefs = DataManager.Instiance!;
                // The value goes in the argument that matches the data type; the other two are
                // fillers.
                prefs.SetData(DataType.Float, PreferenceKeys.BuffTime, 0, 412.5f, "");
                prefs.SetData(DataType.Float, PreferenceKeys.BuffMultiply, 0, 2f, "");
                prefs.SetData(DataType.String, PreferenceKeys.BuffName, 0, 0f, "Buff2x");
                prefs.SetData(DataType.Int, PreferenceKeys.TutoriolIndex, 2, 0f, "");
                host.Quit();
            }

            using (var host = LocalGame(folder.Path))
            {
                // Enough coins to buy the topmost floor, the one still locked.
                Game.Wallet.AddCoin(1e9);
                host.Click($"Tower/Floor{TowerManager.Instiance!.kitchens.Count - 1}/Locked/UnlockButton");
                host.Step();
                host.Pause(true);
                host.Pause(false);
                host.Step();

                // Out and in again, so the profile is written too.
                host.Click("Canvas/HUD/Settings");
                host.Step();
                host.Click("Canvas/Panels/Settings/SignIn");
                host.Step();
                host.Click("Canvas/Panels/Settings/SignIn");
                host.Step();
                host.Quit();
            }

            // Read after the last quit, so the bytes are final and remain usable whatever happens
            // to the folder.
            SavedGame = File.ReadAllBytes(folder[Game.SaveFile]);
            Preferences = File.ReadAllBytes(folder[PreferenceStore.FileName]);
            var services = folder[LocalGameServices.FolderName];
            ServicesFiles = Directory.GetFiles(services, "*.json").Order(StringComparer.Ordinal)
                .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        }

        public byte[] SavedGame { get; }

        public byte[] Preferences { get; }

        /// <summary>The local game services' files, by name: the profile, the cloud copy, the leaderboard and the achievements.</summary>
        public IReadOnlyDictionary<string, byte[]> ServicesFiles { get; }

        /// <summary>The real scene with the desktop's local game services, past its first frame.</summary>
        public static PizzaHeights.Headless.HeadlessHost LocalGame(string dataDirectory)
        {
            var host = new PizzaHeights.Headless.HeadlessHost(PizzaHeights.Scene.GameScene.Build, new PizzaHeights.Headless.HeadlessOptions
            {
                DataDirectory = dataDirectory,
                StartOrder = PizzaHeights.Scene.StartOrder.Of,
                GameServices = LocalServices.Create,
            });
            host.Step();
            return host;
        }

        public void Dispose() => folder.Dispose();
    }
}
