using System.Runtime.ExceptionServices;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Platform.Files;

/// <summary>
/// One file of the data directory that is always replaced whole: the new content goes to a temporary
/// file beside it, which is then renamed over it, so a crash at any moment leaves a complete old or a
/// complete new file. Every write reaches the operating system before it returns; it is flushed to the
/// disk, and copied to a backup the same way, at most every <see cref="FlushIntervalSeconds"/> (flushing
/// on every write would cost milliseconds each on some disks), so a power loss costs seconds, never the
/// file. That periodic flush works on a snapshot, on the file writer's thread, so no frame waits for the
/// disk; one is in flight at a time, so an older snapshot never lands after a newer one, and every flush
/// that must be on the disk before the game goes on (<see cref="Flush"/>) waits for it first. A write that
/// fails is tried again by the next one; the file reports itself failing meanwhile.
/// </summary>
public sealed class SavedFile
{
    public const double FlushIntervalSeconds = 2;
    public const string TemporarySuffix = ".tmp";

    private readonly IFileSystem files;
    private readonly ILog log;
    private readonly Func<string, string> pathOf;
    private readonly string tempName;
    private readonly string backupTempName;
    private readonly IFileWriter writer;
    private readonly BackupFlush flush;
    private readonly Action runFlush;
    private readonly ContentBuffer latest = new();
    private bool written = true;
    private long version;
    private long flushedVersion;
    private bool flushInFlight;
    private double lastFlushAt = double.NegativeInfinity;
    private bool writeFailing;
    private bool flushFailing;
    private int failedAttempts;

    private readonly CopiesKeptAside aside;
    private readonly SavedCopyChoice choice;

    /// <param name="kind">What the file holds, for the log ("saved game").</param>
    /// <param name="freshStart">What the game does when no copy can be read ("started a new game").</param>
    /// <param name="writer">Where the periodic flush runs; on the calling thread when null.</param>
    public SavedFile(
        IFileSystem files, string name, ILog log, Func<string, string> pathOf, string kind = "saved game", string freshStart = "started a new game", IFileWriter? writer = null)
    {
        this.files = files;
        this.log = log;
        this.pathOf = pathOf;
        Name = name;
        BackupName = name + ".bak";
        tempName = name + TemporarySuffix;
        backupTempName = BackupName + TemporarySuffix;
        aside = new CopiesKeptAside(files);
        choice = new SavedCopyChoice(files, log, name, kind, freshStart, aside);
        this.writer = writer ?? InlineFileWriter.Instance;
        flush = new BackupFlush(files, name, BackupName);
        runFlush = flush.Run;
    }

    public string Name { get; }

    public string BackupName { get; }

    /// <summary>True while the latest content could not be written or flushed.</summary>
    public bool IsFailing => writeFailing || flushFailing;

    /// <summary>While set (the game is paused or quitting), every write is flushed before it returns.</summary>
    public bool FlushEveryWrite { get; set; }

    /// <summary>The names the last load kept copies aside under (unreadable, or as read before a repair).</summary>
    public IReadOnlyList<string> KeptAside => aside.Names;

    public void Write(ReadOnlySpan<byte> bytes)
    {
        Remember(bytes);
        TryWrite();
        if (FlushEveryWrite)
        {
            Flush();
        }
    }

    /// <summary>
    /// Puts the latest content on the disk and in the backup before returning (after writing it, if that
    /// failed before), once a flush still in flight has finished.
    /// </summary>
    public void Flush()
    {
        FinishFlushInFlight();
        if (PrepareFlush())
        {
            flush.Run();
            Collect();
        }
    }

    /// <summary>
    /// Called every frame with the real time: once the interval has passed, hands a flush (or the retry of
    /// a failed write) to the writer, and takes in the outcome of the last one when it is done.
    /// </summary>
    public void FlushIfDue(double realSeconds)
    {
        if (flushInFlight)
        {
            if (!flush.IsDone)
            {
                return;
            }

            Collect();
        }

        if (IsFlushed || realSeconds - lastFlushAt < FlushIntervalSeconds)
        {
            return;
        }

        lastFlushAt = realSeconds;
        if (PrepareFlush())
        {
            flushInFlight = true;
            writer.Post(runFlush);
            if (flush.IsDone)
            {
                Collect();
            }
        }
    }

    /// <summary>
    /// The newest complete copy of the record, or null when there is none: every copy on the disk is a
    /// candidate (<see cref="SavedCopyChoice"/>); <paramref name="holdsOtherwise"/> of a repaired and an
    /// older record says the repairs changed what the player holds. <paramref name="parse"/> throws
    /// <see cref="InvalidDataException"/> on bad content. <paramref name="mustRewrite"/> says the record is
    /// not what the file holds (it came from another copy or was repaired): the caller saves it.
    /// </summary>
    public T? Load<T>(Func<byte[], T> parse, Func<T, Mending> mend, Func<T, T, bool> holdsOtherwise, out bool mustRewrite)
        where T : class
    {
        FinishFlushInFlight();
        var chosen = choice.Pick(parse, mend, holdsOtherwise);
        mustRewrite = chosen is not null && choice.Take(chosen);
        if (chosen is not null && !mustRewrite)
        {
            // Make sure what was read is on the disk and has a backup: the last run may have ended before its flush.
            Remember(chosen.Bytes);
            written = true;
        }

        return chosen?.Record;
    }

    /// <summary>The newest complete copy, for a file whose records need no repairs.</summary>
    public T? Load<T>(Func<byte[], T> parse, out bool mustRewrite)
        where T : class => Load(parse, _ => new Mending(), (_, _) => false, out mustRewrite);

    /// <summary>Deletes the file with its backup, so no copy brings it back.</summary>
    public void Delete()
    {
        FinishFlushInFlight();
        foreach (var name in new[] { Name, BackupName, tempName, backupTempName })
        {
            if (files.Exists(name))
            {
                files.Delete(name);
            }
        }
    }

    internal static bool IsDiskProblem(Exception problem) => problem is IOException or UnauthorizedAccessException;

    private bool IsFlushed => flushedVersion == version;

    private void FinishFlushInFlight()
    {
        if (flushInFlight)
        {
            writer.WaitUntilIdle();
            Collect();
        }
    }

    /// <summary>
    /// On the game thread: retries a failed write, moves a held copy out of the backup's way and takes the
    /// snapshot; false when there is nothing to flush, or it cannot start.
    /// </summary>
    private bool PrepareFlush()
    {
        if (!written)
        {
            TryWrite();
        }

        if (!written || IsFlushed)
        {
            return false;
        }

        try
        {
            aside.MoveIfPending(backupTempName);
            aside.MoveIfPending(BackupName);
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            SetFailing(ref flushFailing, problem);
            return false;
        }

        flush.Take(latest.Span, version);
        return true;
    }

    /// <summary>On the game thread: the outcome of the finished flush, in the log and the warning as any save's.</summary>
    private void Collect()
    {
        flushInFlight = false;
        if (flush.Problem is not { } problem)
        {
            flushedVersion = flush.Version;
            SetFailing(ref flushFailing, null);
        }
        else if (IsDiskProblem(problem))
        {
            SetFailing(ref flushFailing, problem);
        }
        else
        {
            ExceptionDispatchInfo.Throw(problem);
        }
    }

    private void Remember(ReadOnlySpan<byte> bytes)
    {
        latest.Set(bytes);
        written = false;
        version++;
    }

    private void TryWrite()
    {
        try
        {
            aside.MoveIfPending(tempName);
            aside.MoveIfPending(Name);
            files.WriteWithoutFlush(tempName, latest.Span);
            ReplaceAfterFlushInFlight();
            written = true;
            SetFailing(ref writeFailing, null);
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            SetFailing(ref writeFailing, problem);
            RemoveUnfinished(tempName);
        }
    }

    /// <summary>
    /// Windows refuses to rename over a file that any handle holds, even one that shares its deletion, and the
    /// flush on the file writer holds the saved file while it pushes it to the disk. A rename that meets that
    /// flush waits for it, which takes one flush of one small file, and is tried once more.
    /// </summary>
    private void ReplaceAfterFlushInFlight()
    {
        try
        {
            files.Replace(tempName, Name);
        }
        catch (Exception held) when (flushInFlight && IsDiskProblem(held))
        {
            writer.WaitUntilIdle();
            files.Replace(tempName, Name);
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

    /// <summary>A temporary file that a failed write left behind, unless it is a copy waiting to be kept aside.</summary>
    private void RemoveUnfinished(string name)
    {
        if (!aside.IsPending(name) && files.Exists(name))
        {
            TryDelete(files, name);
        }
    }

    internal static bool TryDelete(IFileSystem files, string name)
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
