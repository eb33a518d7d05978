using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// Windows' rule for a rename over an open file, on the file that is being flushed: the flush of
/// <see cref="Held"/> holds it open until a rename over it has been refused once (a flush takes that long
/// and no longer), so the test knows the two met. Every refusal is counted.
/// </summary>
public sealed class HeldWhileFlushed(IFileSystem inner, string held) : IFileSystem, IDisposable
{
    private readonly ManualResetEventSlim flushing = new();
    private readonly ManualResetEventSlim refused = new();
    private volatile bool holding;

    public string Held => held;

    public int Refusals { get; private set; }

    public string DataDirectory => inner.DataDirectory;

    /// <summary>Blocks until the file writer's flush holds the file.</summary>
    public void WaitUntilFlushing() => Assert.True(flushing.Wait(TimeSpan.FromMinutes(1)), $"the flush of {held} never started");

    public bool Exists(string name) => inner.Exists(name);

    public byte[] ReadAllBytes(string name) => inner.ReadAllBytes(name);

    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes) => inner.WriteAllBytes(name, bytes);

    public void WriteWithoutFlush(string name, ReadOnlySpan<byte> bytes) => inner.WriteWithoutFlush(name, bytes);

    public void FlushToDisk(string name)
    {
        if (name != held || refused.IsSet)
        {
            inner.FlushToDisk(name);
            return;
        }

        holding = true;
        flushing.Set();
        refused.Wait(TimeSpan.FromMinutes(1));
        inner.FlushToDisk(name);
        holding = false;
    }

    public void Replace(string from, string to)
    {
        if (to == held && holding)
        {
            Refusals++;
            refused.Set();
            throw new UnauthorizedAccessException($"Access to the path '{to}' is denied.");
        }

        inner.Replace(from, to);
    }

    public void Delete(string name) => inner.Delete(name);

    public void Dispose()
    {
        refused.Set();
        flushing.Dispose();
        refused.Dispose();
    }
}
