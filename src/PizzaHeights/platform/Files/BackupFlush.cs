namespace PizzaHeights.Platform.Files;

/// <summary>
/// One flush of a saved file: the file pushed to the disk, and a snapshot of its content written to
/// the backup the same crash-safe way (a temporary file, flushed, renamed over it). It may run on
/// another thread than the game's: it reads nothing but its own snapshot, and its outcome is read once
/// <see cref="IsDone"/>.
/// </summary>
internal sealed class BackupFlush(IFileSystem files, string name, string backupName)
{
    private readonly string backupTempName = backupName + SavedFile.TemporarySuffix;
    private readonly ContentBuffer snapshot = new();
    private volatile bool done = true;

    /// <summary>The version of the content the snapshot holds.</summary>
    public long Version { get; private set; }

    public bool IsDone => done;

    /// <summary>What made the flush fail; null when it succeeded.</summary>
    public Exception? Problem { get; private set; }

    /// <summary>Copies the content, so the game may write newer content while this one is flushed.</summary>
    public void Take(ReadOnlySpan<byte> content, long version)
    {
        snapshot.Set(content);
        Version = version;
        Problem = null;
        done = false;
    }

    public void Run()
    {
        try
        {
            files.FlushToDisk(name);
            files.WriteWithoutFlush(backupTempName, snapshot.Span);
            files.FlushToDisk(backupTempName);
            files.Replace(backupTempName, backupName);
        }
        catch (Exception problem)
        {
            Problem = problem;
            if (SavedFile.IsDiskProblem(problem))
            {
                // A full disk leaves the copy empty or torn; the backup it was to replace is still whole.
                RemoveUnfinished();
            }
        }
        finally
        {
            done = true;
        }
    }

    private void RemoveUnfinished()
    {
        try
        {
            if (files.Exists(backupTempName))
            {
                files.Delete(backupTempName);
            }
        }
        catch (Exception problem) when (SavedFile.IsDiskProblem(problem))
        {
            // Left for the next start, which removes a torn temporary backup.
        }
    }
}
