using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Platform.Files;

/// <summary>
/// One file of the data directory that is always replaced whole: the new content goes to a temporary
/// file beside it, which is then renamed over it, so a crash at any moment leaves a complete old or a
/// complete new file. Every write reaches the operating system before it returns; it is flushed to the
/// disk, and copied to a backup the same way, at most every <see cref="FlushIntervalSeconds"/> (flushing
/// on every write would cost milliseconds each on some disks), so a power loss costs seconds, never the
/// file. A write that fails is tried again by the next one; the file reports itself failing meanwhile.
/// </summary>
public sealed class SavedFile
{
    public const double FlushIntervalSeconds = 2;

    private readonly IFileSystem files;
    private readonly ILog log;
    private readonly Func<string, string> pathOf;
    private readonly string kind;
    private readonly string freshStart;
    private readonly string tempName;
    private readonly string backupTempName;
    private byte[] latest = [];
    private int latestLength;
    private bool written = true;
    private bool flushed = true;
    private double lastFlushAt = double.NegativeInfinity;
    private bool writeFailing;
    private bool flushFailing;
    private int failedAttempts;
    private bool mainMustMoveAside;
    private bool backupMustMoveAside;

    /// <param name="kind">What the file holds, for the log ("saved game").</param>
    /// <param name="freshStart">What the game does when no copy can be read ("started a new game").</param>
    public SavedFile(IFileSystem files, string name, ILog log, Func<string, string> pathOf, string kind = "saved game", string freshStart = "started a new game")
    {
        this.kind = kind;
        this.freshStart = freshStart;
        this.files = files;
        this.log = log;
        this.pathOf = pathOf;
        Name = name;
        BackupName = name + ".bak";
        tempName = name + ".tmp";
        backupTempName = BackupName + ".tmp";
    }

    public string Name { get; }

    public string BackupName { get; }

    /// <summary>True while the latest content could not be written or flushed.</summary>
    public bool IsFailing => writeFailing || flushFailing;

    /// <summary>While set (the game is paused or quitting), every write is flushed before it returns.</summary>
    public bool FlushEveryWrite { get; set; }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        Remember(bytes);
        TryWrite();
        if (FlushEveryWrite)
        {
            Flush();
        }
    }

    /// <summary>Puts the latest content on the disk and in the backup now (after writing it, if that failed before).</summary>
    public void Flush()
    {
        if (!written)
        {
            TryWrite();
        }

        if (!written || flushed)
        {
            return;
        }

        try
        {
            files.FlushToDisk(Name);
            if (backupMustMoveAside)
            {
                MoveAside(BackupName);
                backupMustMoveAside = false;
            }

            files.WriteWithoutFlush(backupTempName, latest.AsSpan(0, latestLength));
            files.FlushToDisk(backupTempName);
            files.Replace(backupTempName, BackupName);
            flushed = true;
            SetFailing(ref flushFailing, null);
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            SetFailing(ref flushFailing, problem);
        }
    }

    /// <summary>Called every frame with the real time: flushes, or retries a failed write, once the interval has passed.</summary>
    public void FlushIfDue(double realSeconds)
    {
        if (flushed || realSeconds - lastFlushAt < FlushIntervalSeconds)
        {
            return;
        }

        lastFlushAt = realSeconds;
        Flush();
    }

    /// <summary>
    /// The newest complete copy: the file, else its backup; null when there is neither. A copy that
    /// cannot be read or parsed is kept aside under a name that says so and never written over; each
    /// one gets a log line. <paramref name="parse"/> throws <see cref="InvalidDataException"/> on bad content.
    /// </summary>
    public T? Load<T>(Func<byte[], T> parse, out bool fromBackup)
        where T : class
    {
        // A temporary file is a write whose rename never happened: the call that made it never returned.
        RemoveLeftover(tempName);
        RemoveLeftover(backupTempName);
        var main = Read(Name, parse, out var mainProblem, out var mainBytes);
        fromBackup = false;
        if (main is not null)
        {
            // Make sure what was read is on the disk and has a backup: the last run may have ended before its flush.
            Remember(mainBytes);
            written = true;
            return main;
        }

        var mainAside = mainProblem is null ? null : KeepAside(Name, ref mainMustMoveAside);
        var backup = Read(BackupName, parse, out var backupProblem, out _);
        var backupAside = backupProblem is null ? null : KeepAside(BackupName, ref backupMustMoveAside);
        fromBackup = backup is not null;
        var outcome = fromBackup ? $"loaded its backup {BackupName}" : freshStart;
        if (mainProblem is not null)
        {
            log.Write($"The {kind} {Name} could not be read ({mainProblem}); {mainAside} and {outcome}.");
        }
        else if (fromBackup)
        {
            log.Write($"The {kind} {Name} is missing; {outcome}.");
        }

        if (backupProblem is not null)
        {
            log.Write($"The backup {BackupName} could not be read ({backupProblem}); {backupAside}.");
        }

        return backup;
    }

    /// <summary>Deletes the file with its backup, so no copy brings it back.</summary>
    public void Delete()
    {
        foreach (var name in new[] { Name, BackupName, tempName, backupTempName })
        {
            if (files.Exists(name))
            {
                files.Delete(name);
            }
        }
    }

    private static bool IsDiskProblem(Exception problem) => problem is IOException or UnauthorizedAccessException;

    private void Remember(ReadOnlySpan<byte> bytes)
    {
        if (latest.Length < bytes.Length)
        {
            latest = new byte[Math.Max(bytes.Length, latest.Length * 2)];
        }

        bytes.CopyTo(latest);
        latestLength = bytes.Length;
        written = false;
        flushed = false;
    }

    private void TryWrite()
    {
        try
        {
            if (mainMustMoveAside)
            {
                MoveAside(Name);
                mainMustMoveAside = false;
            }

            files.WriteWithoutFlush(tempName, latest.AsSpan(0, latestLength));
            files.Replace(tempName, Name);
            written = true;
            SetFailing(ref writeFailing, null);
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            SetFailing(ref writeFailing, problem);
            TryDelete(tempName);
        }
    }

    /// <summary>One log line when saving starts to fail and one when it works again, however many attempts lie between.</summary>
    private void SetFailing(ref bool flag, Exception? problem)
    {
        var wasFailing = IsFailing;
        flag = problem is not null;
        if (problem is not null)
        {
            failedAttempts++;
            if (!wasFailing)
            {
                log.Write($"Could not save {pathOf(Name)} ({problem.Message}); the game goes on and tries again with the next save.");
            }
        }
        else if (wasFailing && !IsFailing)
        {
            log.Write($"Saved {pathOf(Name)} again after {failedAttempts} failed attempts.");
            failedAttempts = 0;
        }
    }

    private T? Read<T>(string name, Func<byte[], T> parse, out string? problem, out byte[] bytes)
        where T : class
    {
        problem = null;
        bytes = [];
        if (!files.Exists(name))
        {
            return null;
        }

        try
        {
            bytes = files.ReadAllBytes(name);
            return parse(bytes);
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException || IsDiskProblem(unreadable))
        {
            problem = unreadable.Message;
            return null;
        }
    }

    /// <summary>Moves a bad copy out of the way; if even that fails, it stays and nothing writes over it until it moves.</summary>
    private string KeepAside(string name, ref bool mustMoveAside)
    {
        try
        {
            return $"kept it as {MoveAside(name)}";
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            mustMoveAside = true;
            return $"it could not be moved aside ({problem.Message}), so it is left as it is and not written over";
        }
    }

    private string MoveAside(string name)
    {
        var aside = name + ".broken";
        for (var n = 2; files.Exists(aside); n++)
        {
            aside = $"{name}.broken-{n}";
        }

        files.Replace(name, aside);
        return aside;
    }

    private void RemoveLeftover(string name)
    {
        if (files.Exists(name) && TryDelete(name))
        {
            log.Write($"Removed {name}, an unfinished save left by an interrupted run.");
        }
    }

    private bool TryDelete(string name)
    {
        try
        {
            files.Delete(name);
            return true;
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            return false;
        }
    }
}
