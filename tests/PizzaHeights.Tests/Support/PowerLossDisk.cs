using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// A disk in memory that can lose power. What is written sits in the cache until it is flushed; a
/// rename reaches the disk at once. When the power goes, every file keeps only what was flushed, and a
/// file that never was is left empty: the harshest outcome a journaling file system allows, and the one
/// that turns a save renamed into place but not yet flushed into an empty file.
/// </summary>
public sealed class PowerLossDisk : IFileSystem
{
    private readonly Dictionary<string, Content> files = [];
    private int? cutInSteps;

    public string DataDirectory => "/memory";

    public int StepCount { get; private set; }

    /// <summary>The power goes at the step that many steps from now (0: the next one), which then never happens.</summary>
    public void CutPowerAtStep(int stepsFromNow) => cutInSteps = stepsFromNow;

    public bool Exists(string name) => files.ContainsKey(name);

    public byte[] ReadAllBytes(string name) =>
        files.TryGetValue(name, out var content) ? content.Cached.ToArray() : throw new FileNotFoundException(name);

    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        WriteWithoutFlush(name, bytes);
        FlushToDisk(name);
    }

    public void WriteWithoutFlush(string name, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Step(() =>
        {
            // Truncating and writing an existing file keeps the file, and what of it was flushed.
            var content = files.TryGetValue(name, out var existing) ? existing : files[name] = new Content();
            content.Cached = copy;
        });
    }

    public void FlushToDisk(string name) => Step(() => Get(name).Flushed = Get(name).Cached);

    public void Replace(string from, string to) => Step(() =>
    {
        files[to] = Get(from);
        files.Remove(from);
    });

    public void Delete(string name) => Step(() => files.Remove(name));

    private Content Get(string name) => files.TryGetValue(name, out var content) ? content : throw new FileNotFoundException(name);

    private void Step(Action change)
    {
        if (cutInSteps == 0)
        {
            cutInSteps = null;
            LosePower();
            throw new SimulatedCrash();
        }

        cutInSteps--;
        StepCount++;
        change();
    }

    private void LosePower()
    {
        foreach (var content in files.Values)
        {
            content.Cached = content.Flushed ?? [];
        }
    }

    private sealed class Content
    {
        public byte[] Cached { get; set; } = [];

        public byte[]? Flushed { get; set; }
    }
}
