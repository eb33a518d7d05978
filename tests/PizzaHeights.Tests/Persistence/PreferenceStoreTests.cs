/*
 * Covers the typed preference values reached through DataManager: how they read back, when they
 * reach the disk and what happens to a file that cannot be used. The tests on damaged files write
 * them into a folder before the game starts there. Elsewhere a Restart without a Quit stands for a
 * crash, which loses values that were set but not saved, while a Quit saves them first.
 */
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

public class PreferenceStoreTests
{
    /// <summary>
    /// Looked up on each use instead of kept in a local, so that after a restart the tests talk to
    /// the current instance.
    /// </summary>
    private static DataManager Prefs => DataManager.Instiance!;

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_boolean_reads_true_only_when_the_key_holds_exactly_one(int? stored, bool expected)
    {
        using var host = Game.Running();
        // A null row leaves the key unset, which shows that a missing key reads as false.
        if (stored is { } value)
        {
            Prefs.SetData(DataType.Int, "Flag", value, 0f, "");
        }

        Assert.Equal(expected, Prefs.GetBool("Flag"));
    }

    [Theory]
    [InlineData(DataType.Int, "7", "0", "")]
    [InlineData(DataType.Float, "0", "2.5", "")]
    [InlineData(DataType.String, "0", "0", "text")]
    public void SetData_stores_only_the_argument_its_type_names(DataType type, string asInt, string asFloat, string asText)
    {
        using var host = Game.Running();

        // All three arguments carry a value, so one stored under the wrong type would show; the
        // two types not named must read back as their defaults.
        Prefs.SetData(type, "Key", 7, 2.5f, "text");

        Assert.Equal(int.Parse(asInt, System.Globalization.CultureInfo.InvariantCulture), Prefs.GetIntData("Key"));
        Assert.Equal(float.Parse(asFloat, System.Globalization.CultureInfo.InvariantCulture), Prefs.GetFloatData("Key"));
        Assert.Equal(asText, Prefs.GetStringData("Key"));
    }

    [Fact]
    public void A_SetData_value_is_on_disk_when_the_call_returns_and_a_SetBool_value_after_the_next_save()
    {
        using var host = Game.Running();
        Prefs.SetBool("Tutoriol", true);
        // The order matters: SetData saves the whole store, so the flag set before it goes to the
        // disk along with the index, while the flag set after it stays in memory.
        Prefs.SetData(DataType.Int, "TutoriolIndex", 3, 0f, "");
        Prefs.SetBool("Later", true);

        host.Restart();

        Assert.Equal(3, Prefs.GetIntData("TutoriolIndex"));
        Assert.True(Prefs.GetBool("Tutoriol"), "the SetData save carried the earlier SetBool too");
        Assert.False(Prefs.HasKey("Later"), "a crash loses what was only set");
    }

    [Fact]
    public void Quitting_saves_what_was_only_set()
    {
        using var host = Game.Running();
        Prefs.SetBool("Tutoriol", true);

        host.Quit();
        host.Restart();

        Assert.True(Prefs.GetBool("Tutoriol"));
    }

    [Fact]
    public void DeleteKey_empties_the_store()
    {
        using var host = Game.Running();
        Prefs.SetData(DataType.String, "A", 0, 0f, "x");
        Prefs.SetData(DataType.Float, "B", 0, 1f, "");

        // DeleteKey takes no key: it removes the entries of both types at once.
        Prefs.DeleteKey();

        Assert.False(Prefs.HasKey("A"));
        Assert.False(Prefs.HasKey("B"));
        Assert.Equal("", Prefs.GetStringData("A"));
    }

    [Fact]
    public void A_key_written_as_another_type_keeps_only_the_newest_value()
    {
        using var host = Game.Running();
        Prefs.SetData(DataType.Int, "K", 4, 0f, "");

        // A key has one value across the types, so writing text drops the stored 4 and the integer
        // reads as the default 0.
        Prefs.SetData(DataType.String, "K", 0, 0f, "four");

        Assert.Equal(0, Prefs.GetIntData("K"));
        Assert.Equal("four", Prefs.GetStringData("K"));
    }

    /// <summary>
    /// The rows go beyond broken JSON: a null section, a null text, a number list in place of a map
    /// and a text among the integers all parse as JSON but do not fit the store.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"a\":")]
    [InlineData("not json at all")]
    [InlineData("{\"ints\":{\"a\":\"text\"}}")]
    [InlineData("{\"floats\":null}")]
    [InlineData("{\"ints\":null,\"floats\":null,\"texts\":null}")]
    [InlineData("{\"texts\":{\"QuitTime\":null}}")]
    [InlineData("{\"floats\":[1,2]}")]
    public void An_unreadable_store_is_kept_aside_and_the_game_starts_with_an_empty_one(string content)
    {
        using var folder = new TempFolder();
        folder.Write(PreferenceStore.FileName, content);

        using var host = Game.Running(folder.Path);
        // Writing after the start proves that the new store works and that its save leaves the
        // kept file alone.
        Prefs.SetData(DataType.Int, "After", 1, 0f, "");

        Assert.Equal(1, Prefs.GetIntData("After"));
        Assert.Contains(folder.Names(), name => name.StartsWith(PreferenceStore.FileName + ".broken", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(Path.Combine(folder.Path, folder.Names().First(name => name.Contains(".broken", StringComparison.Ordinal)))));
        Assert.Equal(1, host.Lines("preference store"));
    }

    [Theory]
    [InlineData("{\"floats\":null}")]
    [InlineData("{\"texts\":{\"BuffName\":null}}")]
    [InlineData("{\"ints\":")]
    public void A_store_that_parses_but_cannot_be_used_gives_way_to_its_backup(string content)
    {
        using var folder = new TempFolder();
        folder.Write(PreferenceStore.FileName, content);
        // The 4 appears in the backup alone, so reading it back shows which file was used.
        folder.Write(PreferenceStore.FileName + ".bak", "{\"ints\":{\"TutoriolIndex\":4},\"floats\":{},\"texts\":{}}");

        using var host = Game.Running(folder.Path);
        // The second start shows that the backup's values were written to the main file and not
        // just read once.
        host.Quit();
        host.Restart();
        host.Step();

        Assert.Equal(4, Prefs.GetIntData("TutoriolIndex"));
        Assert.Equal(content, File.ReadAllText(folder[PreferenceStore.FileName + ".broken"]));
        Assert.Contains("TutoriolIndex", File.ReadAllText(folder[PreferenceStore.FileName]), StringComparison.Ordinal);
    }
}
