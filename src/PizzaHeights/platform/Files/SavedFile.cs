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
    private readonly string kind;
    private readonly string freshStart;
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

    /// <param name="kind">What the file holds, for the log ("saved game").</param>
    /// <param name="freshStart">What the game does when no copy can be read ("started a new game").</param>
    /// <param name="writer">Where the periodic flush runs; on the calling thread when null.</param>
    public SavedFile(
        IFileSystem files, string name, ILog log, Func<string, string> pathOf, string kind = "saved game", string freshStart = "started a new game", IFileWriter? writer = null)
    {
        this.kind = kind;
        this.freshStart = freshStart;
        this.files = files;
        this.log = log;
        this.pathOf = pathOf;
        Name = name;
        BackupName = name + ".bak";
        tempName = name + TemporarySuffix;
        backupTempName = BackupName + TemporarySuffix;
        aside = new CopiesKeptAside(files);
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
    /// The newest complete copy of the record, or null when there is none. Every copy on the disk is a
    /// candidate, newest first: a temporary file whose rename never happened, the file, a temporary
    /// backup, the backup. The newest that reads wins, unless its repairs changed what the player holds
    /// and an older copy that needs none holds something else (<paramref name="holdsOtherwise"/> of the
    /// repaired and the older record): a repair cannot tell progress lost from progress granted. No copy that held progress is lost: one that cannot be read, one newer than the winner, and
    /// the winner itself when it needs repairs are kept aside under a name that says so, and never written
    /// over; each gets a log line. <paramref name="parse"/> throws <see cref="InvalidDataException"/> on bad
    /// content. <paramref name="mustRewrite"/> says the record is not what the file holds (it came from
    /// another copy or was repaired): the caller saves it.
    /// </summary>
    public T? Load<T>(Func<byte[], T> parse, Func<T, Mending> mend, Func<T, T, bool> holdsOtherwise, out bool mustRewrite)
        where T : class
    {
        FinishFlushInFlight();
        aside.Clear();
        SavedCopy<T>[] copies =
        [
            SavedCopy<T>.Read(files, tempName, true, parse, mend),
            SavedCopy<T>.Read(files, Name, false, parse, mend),
            SavedCopy<T>.Read(files, backupTempName, true, parse, mend),
            SavedCopy<T>.Read(files, BackupName, false, parse, mend),
        ];
        var chosen = Choose(copies, holdsOtherwise);
        var newer = true;
        foreach (var copy in copies)
        {
            newer &= copy != chosen;
            if (copy != chosen)
            {
                Settle(copy, newer, Outcome(chosen));
            }
        }

        if (chosen is not null && chosen.Target != Name && !copies[1].Exists)
        {
            log.Write($"The {kind} {Name} is missing; {Outcome(chosen)}.");
        }

        mustRewrite = chosen is not null && Take(chosen);
        return chosen?.Record;
    }

    /// <summary>The newest complete copy, for a file whose records need no repairs.</summary>
    public T? Load<T>(Func<byte[], T> parse, out bool mustRewrite)
        where T : class => Load(parse, _ => new Mending(), (_, _) => false, out mustRewrite);

    private static SavedCopy<T>? Choose<T>(SavedCopy<T>[] newestFirst, Func<T, T, bool> holdsOtherwise)
        where T : class
    {
        var newest = Array.Find(newestFirst, copy => copy.Record is not null);
        if (newest is null || !newest.Mending.LostProgress)
        {
            return newest;
        }

        var clean = Array.Find(newestFirst, copy => copy.IsClean);
        return clean is not null && holdsOtherwise(newest.Record!, clean.Record!) ? clean : newest;
    }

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

    private string Outcome<T>(SavedCopy<T>? chosen)
        where T : class => chosen switch
        {
            null => freshStart,
            { Name: var name } when name == BackupName => $"loaded its backup {BackupName}",
            _ => $"loaded {chosen.Name}",
        };

    /// <summary>A copy that lost: kept aside if it might hold progress the winner lacks, removed if it is a spent temporary file.</summary>
    private void Settle<T>(SavedCopy<T> copy, bool newerThanChosen, string outcome)
        where T : class
    {
        if (!copy.Exists)
        {
            return;
        }

        if (copy.IsTemporary && (copy.Problem is not null || !newerThanChosen))
        {
            RemoveLeftover(copy.Name);
        }
        else if (copy.Problem is not null)
        {
            var what = copy.Name == BackupName ? "backup" : kind;
            var tail = copy.Name == BackupName ? "" : $" and {outcome}";
            log.Write($"The {what} {copy.Name} could not be read ({copy.Problem}); {aside.KeepAside(copy.Name)}{tail}.");
        }
        else if (newerThanChosen)
        {
            log.Write($"The {kind} {copy.Name} reads only with repairs that would lose progress ({copy.Mending.Changes[0]}); {aside.KeepAside(copy.Name)} and {outcome}.");
        }
    }

    /// <summary>Makes the winning copy the file's content; true when the caller must write it there.</summary>
    private bool Take<T>(SavedCopy<T> chosen)
        where T : class
    {
        if (chosen.Mending.Needed)
        {
            foreach (var change in chosen.Mending.Changes)
            {
                log.Write(change);
            }

            log.Write($"Repaired the {kind} {chosen.Name}; {aside.KeepAside(chosen.Name)}, as it was read.");
            return true;
        }

        if (chosen.IsTemporary && !FinishRename(chosen))
        {
            return true;
        }

        if (chosen.Target != Name)
        {
            return true;
        }

        // Make sure what was read is on the disk and has a backup: the last run may have ended before its flush.
        Remember(chosen.Bytes);
        written = true;
        return false;
    }

    /// <summary>A complete temporary file is the newest record: its interrupted rename is done now.</summary>
    private bool FinishRename<T>(SavedCopy<T> chosen)
        where T : class
    {
        try
        {
            files.Replace(chosen.Name, chosen.Target);
            log.Write($"Finished an interrupted save: {chosen.Name} was complete and the newest copy, so it replaced {chosen.Target}.");
            return true;
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            aside.Hold(chosen.Name);
            return false;
        }
    }

    private void RemoveLeftover(string name)
    {
        if (TryDelete(name))
        {
            log.Write($"Removed {name}, an unfinished save left by an interrupted run.");
        }
    }

    /// <summary>A temporary file that a failed write left behind, unless it is a copy waiting to be kept aside.</summary>
    private void RemoveUnfinished(string name)
    {
        if (!aside.IsPending(name) && files.Exists(name))
        {
            TryDelete(name);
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
