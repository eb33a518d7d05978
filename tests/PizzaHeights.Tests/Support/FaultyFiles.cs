using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// Wraps the disk for a test: records every step that changes a file, can make those steps fail as a
/// full disk or a read-only folder does, and can kill the game at a chosen step, leaving a write there
/// half done, as a crash would.
/// </summary>
public sealed class FaultyFiles(IFileSystem inner) : IFileSystem
{
    private int? crashInSteps;
    private bool crashed;

    public List<string> Steps { get; } = [];

    /// <summary>The content of every whole write, in the order the writes were done (the game's and the file writer's threads alike).</summary>
    public List<(string Name, byte[] Bytes)> Written { get; } = [];

    /// <summary>Thrown by every step that changes a file (of those <see cref="Fails"/> picks) while set.</summary>
    public Func<Exception>? Failure { get; set; }

    /// <summary>The steps (such as "flush ply.dat.bak.tmp") that <see cref="Failure"/> hits; all of them unless set.</summary>
    public Func<string, bool> Fails { get; set; } = _ => true;

    public string DataDirectory => inner.DataDirectory;

    /// <summary>The process dies at the step that many steps from now (0: the next one).</summary>
    public void CrashAtStep(int stepsFromNow) => crashInSteps = stepsFromNow;

    public int Count(string step) => Steps.Count(taken => taken == step);

    public bool Exists(string name) => Alive(() => inner.Exists(name));

    public byte[] ReadAllBytes(string name) => Alive(() => inner.ReadAllBytes(name));

    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Step($"write+flush {name}", () => inner.WriteAllBytes(name, copy.AsSpan(0, copy.Length / 2)), () => inner.WriteAllBytes(name, copy));
    }

    public void WriteWithoutFlush(string name, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Step($"write {name}", () => inner.WriteWithoutFlush(name, copy.AsSpan(0, copy.Length / 2)), () =>
        {
            inner.WriteWithoutFlush(name, copy);
            lock (Steps)
            {
                Written.Add((name, copy));
            }
        });
    }

    public void FlushToDisk(string name) => Step($"flush {name}", null, () => inner.FlushToDisk(name));

    public void Replace(string from, string to) => Step($"replace {from} -> {to}", null, () => inner.Replace(from, to));

    public void Delete(string name) => Step($"delete {name}", null, () => inner.Delete(name));

    private T Alive<T>(Func<T> read) => crashed ? throw new SimulatedCrash() : read();

    /// <summary>At the crash step a write leaves its first half behind; any other step does nothing.</summary>
    private void Step(string step, Action? halfDone, Action done)
    {
        if (crashed)
        {
            throw new SimulatedCrash();
        }

        if (crashInSteps == 0)
        {
            crashed = true;
            halfDone?.Invoke();
            throw new SimulatedCrash();
        }

        crashInSteps--;
        if (Failure is { } failure && Fails(step))
        {
            throw failure();
        }

        done();
        lock (Steps)
        {
            Steps.Add(step);
        }
    }
}
