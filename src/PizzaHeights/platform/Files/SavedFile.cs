using System.Runtime.ExceptionServices;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Platform.Files;

/// <summary>
/// One file of the data directory that is always replaced whole: the new content goes to a temporary
/// file beside it, which is then renamed over it, so a crash at any moment leaves a complete old or a
/// complete new file. A write is handed to the file writer, which writes the newest content it holds (see
/// <see cref="WriteBehind"/>), so no frame waits for the disk and a crash loses at most the save in
/// flight; the file is flushed to the disk, and copied to a backup the same way, at most every
/// <see cref="FlushIntervalSeconds"/> (flushing on every write would cost milliseconds each on some
/// disks), so a power loss costs seconds, never the file. Every flush that must be on the disk before the
/// game goes on (<see cref="Flush"/>) first waits for the writer. A write that fails is tried again by the
/// next one, or by the next periodic flush; the file reports itself failing meanwhile.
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
    private readonly WriteBehind behind;
    private readonly Action runBehind;
    private readonly ContentBuffer latest = new();
    private long version;
    private WriteOutcome seen;
    private double lastFlushAt = double.NegativeInfinity;
    private bool writeFailing;
    private bool flushFailing;
    private int failedAttempts;

    private readonly CopiesKeptAside aside;
    private readonly SavedCopyChoice choice;

    /// <param name="kind">What the file holds, for the log ("saved game").</param>
    /// <param name="freshStart">What the game does when no copy can be read ("started a new game").</param>
    /// <param name="writer">Where the writes and the periodic flush run; on the calling thread when null.</param>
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
        behind = new WriteBehind(files, name, BackupName);
        runBehind = behind.Run;
    }

    public string Name { get; }

    public string BackupName { get; }

    /// <summary>Where the file is, as the log names it: one file of one folder.</summary>
    internal string Location => pathOf(Name);

    /// <summary>True while the latest content could not be written or flushed.</summary>
    public bool IsFailing => writeFailing || flushFailing;

    /// <summary>While set (the game is paused or quitting), every write is flushed before it returns.</summary>
    public bool FlushEveryWrite { get; set; }

    /// <summary>
    /// While set (the game is quitting), a write and a <see cref="Flush"/> reach the operating system before
    /// they return but not the disk: the one flush once every save of the quit is written does that.
    /// </summary>
    public bool HoldFlushes { get; set; }

    /// <summary>The names the last load kept copies aside under (unreadable, or as read before a repair).</summary>
    public IReadOnlyList<string> KeptAside => aside.Names;

    /// <summary>Hands the content to the file writer; while paused, quitting or held, it is written (and flushed) before this returns.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        Remember(bytes);
        if (FlushEveryWrite || HoldFlushes)
        {
            Flush();
            return;
        }

        if (MoveAsideFirst(tempName, Name) && behind.Offer(latest.Span, version))
        {
            writer.Post(runBehind);
        }

        Collect();
    }

    /// <summary>
    /// Puts the latest content on the disk and in the backup before returning (after writing it, if that
    /// is not done or failed before), once the writer has done what it was handed.
    /// </summary>
    public void Flush()
    {
        FinishWriterWork();
        if (seen.WrittenVersion != version && MoveAsideFirst(tempName, Name))
        {
            behind.Offer(latest.Span, version);
        }

        if (!HoldFlushes && !IsFlushed && MoveAsideFirst(backupTempName, BackupName))
        {
            behind.AskFlush();
        }

        behind.RunHere();
        Collect();
    }

    /// <summary>
    /// Called every frame with the real time: takes in how the writer's work went, and once the interval has
    /// passed hands it a flush (with the retry of a failed write).
    /// </summary>
    public void FlushIfDue(double realSeconds)
    {
        Collect();
        if (IsFlushed || realSeconds - lastFlushAt < FlushIntervalSeconds)
        {
            return;
        }

        lastFlushAt = realSeconds;
        var post = false;
        if (seen.WrittenVersion != version && !behind.IsBusy && MoveAsideFirst(tempName, Name))
        {
            post = behind.Offer(latest.Span, version);
        }

        if (MoveAsideFirst(backupTempName, BackupName))
        {
            post |= behind.AskFlush();
        }

        if (post)
        {
            writer.Post(runBehind);
        }

        Collect();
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
        FinishWriterWork();
        var chosen = choice.Pick(parse, mend, holdsOtherwise);
        mustRewrite = chosen is not null && choice.Take(chosen);
        if (chosen is not null && !mustRewrite)
        {
            // Make sure what was read is on the disk and has a backup: the last run may have ended before its flush.
            Remember(chosen.Bytes);
            behind.Holds(latest.Span, version);
            Collect();
        }

        return chosen?.Record;
    }

    /// <summary>The newest complete copy, for a file whose records need no repairs.</summary>
    public T? Load<T>(Func<byte[], T> parse, out bool mustRewrite)
        where T : class => Load(parse, _ => new Mending(), (_, _) => false, out mustRewrite);

    /// <summary>Deletes the file with its backup, so no copy brings it back.</summary>
    public void Delete()
    {
        FinishWriterWork();
        foreach (var name in new[] { Name, BackupName, tempName, backupTempName })
        {
            if (files.Exists(name))
            {
                files.Delete(name);
            }
        }
    }

    internal static bool IsDiskProblem(Exception problem) => problem is IOException or UnauthorizedAccessException;

    /// <summary>The latest content is written and backed up; a flush while a write waits or failed is not enough.</summary>
    private bool IsFlushed => seen.FlushedVersion == version && seen.WrittenVersion == version;

    private void FinishWriterWork()
    {
        if (behind.IsBusy)
        {
            writer.WaitUntilIdle();
        }

        Collect();
    }

    /// <summary>
    /// On the game thread, before anything writes the file or its backup: a copy held where it is (it could
    /// not be moved aside at the start) moves first, or the write fails with it.
    /// </summary>
    private bool MoveAsideFirst(string temporary, string file)
    {
        try
        {
            aside.MoveIfPending(temporary);
            aside.MoveIfPending(file);
            return true;
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            if (file == Name)
            {
                SetFailing(ref writeFailing, problem);
            }
            else
            {
                SetFailing(ref flushFailing, problem);
            }

            return false;
        }
    }

    /// <summary>On the game thread: each attempt the writer made since the last look, in the log and the warning as any save's.</summary>
    private void Collect()
    {
        var now = behind.Outcome;
        if (now.WriteAttempts != seen.WriteAttempts)
        {
            Take(now.WriteProblem, ref writeFailing);
        }

        if (now.FlushAttempts != seen.FlushAttempts)
        {
            Take(now.FlushProblem, ref flushFailing);
        }

        seen = now;
    }

    private void Take(Exception? problem, ref bool flag)
    {
        if (problem is not null && !IsDiskProblem(problem))
        {
            ExceptionDispatchInfo.Throw(problem);
        }

        SetFailing(ref flag, problem);
    }

    private void Remember(ReadOnlySpan<byte> bytes)
    {
        latest.Set(bytes);
        version++;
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
