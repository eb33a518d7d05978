namespace PizzaHeights.Platform.Files;

/// <summary>
/// One flush of a saved file: the file pushed to the disk, and the content it was last written with copied
/// to the backup the same crash-safe way (a temporary file, flushed, renamed over it).
/// </summary>
internal sealed class BackupFlush(IFileSystem files, string name, string backupName)
{
    private readonly string backupTempName = backupName + SavedFile.TemporarySuffix;

    /// <summary>What made the flush fail; null when it succeeded.</summary>
    public Exception? Run(ReadOnlySpan<byte> content)
    {
        try
        {
            files.FlushToDisk(name);
            files.WriteWithoutFlush(backupTempName, content);
            files.FlushToDisk(backupTempName);
            files.Replace(backupTempName, backupName);
            return null;
        }
        catch (Exception problem)
        {
            if (SavedFile.IsDiskProblem(problem))
            {
                // A full disk leaves the copy empty or torn; the backup it was to replace is still whole.
                SavedFile.TryDelete(files, backupTempName);
            }

            return problem;
        }
    }
}
