using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// Windows' rule for a rename over an open file, on the file that is being flushed: the flush of
/// <see cref="Held"/> holds it open until the test lets it go (<see cref="Release"/>), and every rename over
/// it meanwhile is refused and counted.
/// </summary>
public sealed class HeldWhileFlushed(IFileSystem inner, string held) : IFileSystem, IDisposable
{
    private readonly ManualResetEventSlim flushing = new();
    private readonly ManualResetEventSlim released = new();
    private volatile bool holding;

    public string Held => held;

    public int Refusals { get; private set; }

    public string DataDirectory => inner.DataDirectory;

    /// <summary>Blocks until the file writer's flush holds the file.</summary>
    public void WaitUntilFlushing() => Assert.True(flushing.Wait(TimeSpan.FromMinutes(1)), $"the flush of {held} never started");

    /// <summary>The flush that holds the file finishes.</summary>
    public void Release() => released.Set();

    public bool Exists(string name) => inner.Exists(name);

    public byte[] ReadAllBytes(string name) => inner.ReadAllBytes(name);

    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes) => inner.WriteAllBytes(name, bytes);

    public void WriteWithoutFlush(string name, ReadOnlySpan<byte> bytes) => inner.WriteWithoutFlush(name, bytes);

    public void FlushToDisk(string name)
    {
        if (name != held || released.IsSet)
        {
            inner.FlushToDisk(name);
            return;
        }

        holding = true;
        flushing.Set();
        released.Wait(TimeSpan.FromMinutes(1));
        inner.FlushToDisk(name);
        holding = false;
    }

    public void Replace(string from, string to)
    {
        if (to == held && holding)
        {
            Refusals++;
            throw new UnauthorizedAccessException($"Access to the path '{to}' is denied.");
        }

        inner.Replace(from, to);
    }

    public void Delete(string name) => inner.Delete(name);

    public void Dispose()
    {
        released.Set();
        flushing.Dispose();
        released.Dispose();
    }
}
