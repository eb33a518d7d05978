using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Platform.Files;

/// <summary>
/// The start-up's choice among the copies of one saved file on the disk, newest first: a temporary file
/// whose rename never happened, the file, a temporary backup, the backup. The newest that reads wins,
/// unless its repairs changed what the player holds and an older copy that needs none holds something
/// else: a repair cannot tell progress lost from progress granted. No copy that held progress is lost: one
/// that cannot be read, one newer than the winner, and the winner itself when it needs repairs are kept
/// aside under a name that says so, and never written over; each gets a log line.
/// </summary>
internal sealed class SavedCopyChoice(IFileSystem files, ILog log, string name, string kind, string freshStart, CopiesKeptAside aside)
{
    private readonly string backupName = name + ".bak";

    /// <summary>Reads every copy and settles the ones that lost; null when none can be read.</summary>
    public SavedCopy<T>? Pick<T>(Func<byte[], T> parse, Func<T, Mending> mend, Func<T, T, bool> holdsOtherwise)
        where T : class
    {
        aside.Clear();
        SavedCopy<T>[] copies =
        [
            SavedCopy<T>.Read(files, name + SavedFile.TemporarySuffix, true, parse, mend),
            SavedCopy<T>.Read(files, name, false, parse, mend),
            SavedCopy<T>.Read(files, backupName + SavedFile.TemporarySuffix, true, parse, mend),
            SavedCopy<T>.Read(files, backupName, false, parse, mend),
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

        if (chosen is not null && chosen.Target != name && !copies[1].Exists)
        {
            log.Write($"The {kind} {name} is missing; {Outcome(chosen)}.");
        }

        return chosen;
    }

    /// <summary>
    /// Makes the winning copy the file's content; true when the caller must write it there (it came from
    /// another copy or was repaired), false when the file already holds it as read.
    /// </summary>
    public bool Take<T>(SavedCopy<T> chosen)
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

        return (chosen.IsTemporary && !FinishRename(chosen)) || chosen.Target != name;
    }

    /// <summary>The newest copy that reads, or an older clean one where the newest lost progress to its repairs and the two hold different things.</summary>
    internal static SavedCopy<T>? Choose<T>(SavedCopy<T>[] newestFirst, Func<T, T, bool> holdsOtherwise)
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

    private string Outcome<T>(SavedCopy<T>? chosen)
        where T : class => chosen switch
        {
            null => freshStart,
            { Name: var copyName } when copyName == backupName => $"loaded its backup {backupName}",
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
            var what = copy.Name == backupName ? "backup" : kind;
            var tail = copy.Name == backupName ? "" : $" and {outcome}";
            log.Write($"The {what} {copy.Name} could not be read ({copy.Problem}); {aside.KeepAside(copy.Name)}{tail}.");
        }
        else if (newerThanChosen)
        {
            log.Write($"The {kind} {copy.Name} reads only with repairs that would lose progress ({copy.Mending.Changes[0]}); {aside.KeepAside(copy.Name)} and {outcome}.");
        }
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
        catch (Exception problem) when (SavedFile.IsDiskProblem(problem))
        {
            aside.Hold(chosen.Name);
            return false;
        }
    }

    private void RemoveLeftover(string leftover)
    {
        if (SavedFile.TryDelete(files, leftover))
        {
            log.Write($"Removed {leftover}, an unfinished save left by an interrupted run.");
        }
    }
}
