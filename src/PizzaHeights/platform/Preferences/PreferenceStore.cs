using System.Text.Json;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Platform.Preferences;

/// <summary>
/// The small persisted values of the game (dates, countdowns, flags), by key, as integers, floats or
/// texts. Setting a value keeps it in memory; <see cref="Save"/> writes the whole store to its file,
/// replaced crash-safely like the saved game. The host saves it when the application quits. A file
/// that cannot be read is kept aside, and the game starts with an empty store.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly SavedFile file;
    private PreferenceContent content;
    private bool changed;

    /// <param name="quitFlush">Where the store's flush waits as the game quits; flushed on every save when null.</param>
    public PreferenceStore(IFileSystem files, ILog log, QuitFlush? quitFlush = null)
    {
        file = new SavedFile(files, FileName, log, name => files.DataDirectory + "/" + name, "preference store", "started with an empty store");
        quitFlush?.Keep(file);
        var loaded = file.Load(Parse, out var mustRewrite);
        content = loaded ?? new PreferenceContent();
        StartedOver = loaded is null && file.KeptAside.Count > 0;

        // A store loaded from its backup goes back into its own file with the next save.
        changed = mustRewrite;
    }

    /// <summary>No copy of the store could be read although files of it were there: they are <see cref="KeptAside"/>, and the store began empty.</summary>
    public bool StartedOver { get; }

    /// <summary>The names under which copies that could not be read were kept.</summary>
    public IReadOnlyList<string> KeptAside => file.KeptAside;

    public bool HasKey(string key) =>
        content.Ints.ContainsKey(key) || content.Floats.ContainsKey(key) || content.Texts.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => content.Ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => content.Floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => content.Texts.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => Set(content.Ints, key, value);

    public void SetFloat(string key, float value) => Set(content.Floats, key, value);

    public void SetString(string key, string value) => Set(content.Texts, key, value);

    public void DeleteKey(string key)
    {
        changed |= content.Ints.Remove(key) | content.Floats.Remove(key) | content.Texts.Remove(key);
    }

    public void DeleteAll()
    {
        content = new PreferenceContent();
        changed = true;
    }

    /// <summary>Writes the store to its file, and to the disk, before returning (as the game quits, to the disk with the quit's one flush).</summary>
    public void Save()
    {
        if (!changed && !file.IsFailing)
        {
            return;
        }

        file.Write(JsonSerializer.SerializeToUtf8Bytes(content, PreferenceJson.Default.PreferenceContent));
        file.Flush();
        changed = file.IsFailing;
    }

    /// <summary>A key holds one type at a time: writing it as another type replaces the old value.</summary>
    private void Set<T>(Dictionary<string, T> map, string key, T value)
    {
        DeleteKey(key);
        map[key] = value;
        changed = true;
    }

    private static PreferenceContent Parse(byte[] bytes)
    {
        PreferenceContent? content;
        try
        {
            content = JsonSerializer.Deserialize(bytes, PreferenceJson.Default.PreferenceContent);
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"it is not a preference file ({problem.Message})", problem);
        }

        return content is null ? throw new InvalidDataException("it holds null, not preferences") : Checked(content);
    }

    /// <summary>A map or a text that is null parses, but every later read of it would crash: such a file is no store.</summary>
    private static PreferenceContent Checked(PreferenceContent content)
    {
        if (content.Ints is null || content.Floats is null || content.Texts is null)
        {
            throw new InvalidDataException("a map of its values is null");
        }

        foreach (var (key, text) in content.Texts)
        {
            if (text is null)
            {
                throw new InvalidDataException($"the text of {key} is null");
            }
        }

        return content;
    }
}
