using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Desktop.StandIns;

/// <summary>
/// One file of the local game services, written whole and crash-safe like the saved game, and flushed at
/// once (as the game quits, once with the quit's flush): these writes are rare (a save on leaving, a floor
/// bought). A copy that cannot be read is kept aside with a log line and the value starts afresh.
/// </summary>
internal sealed class LocalFile<T>
    where T : class
{
    private readonly SavedFile file;
    private readonly JsonTypeInfo<T> type;

    private readonly Func<T, string?> problemOf;

    /// <param name="problemOf">What is wrong with a value the JSON reader let through (a null entry of a map); null when nothing is.</param>
    public LocalFile(IFileSystem folder, string name, ILog log, JsonTypeInfo<T> type, Func<T> fresh, Func<T, string?>? problemOf = null, QuitFlush? quitFlush = null)
    {
        this.type = type;
        this.problemOf = problemOf ?? (_ => null);
        file = new SavedFile(folder, name, log, name => folder.DataDirectory + "/" + name, "game-services file", "started it afresh");
        quitFlush?.Keep(file);
        Value = file.Load(Parse, out _) ?? fresh();
    }

    public T Value { get; private set; }

    public void Write(T value)
    {
        Value = value;
        file.Write(JsonSerializer.SerializeToUtf8Bytes(value, type));
        file.Flush();
    }

    private T Parse(byte[] bytes)
    {
        try
        {
            var value = JsonSerializer.Deserialize(bytes, type) ?? throw new InvalidDataException("it holds null");
            return problemOf(value) is { } problem ? throw new InvalidDataException(problem) : value;
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException(problem.Message, problem);
        }
    }
}
