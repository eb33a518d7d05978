namespace PizzaHeights.Platform.Files;

/// <summary>
/// The files the game writes all along (the saved game, the preferences) as the game quits: every manager
/// saves on its way out, some more than once, so their flushes are held until all of that is written, and
/// each file is then pushed to the disk, with its backup, once.
/// </summary>
public sealed class QuitFlush
{
    private readonly Dictionary<string, SavedFile> files = new(StringComparer.Ordinal);
    private bool holding;

    /// <summary>A file made again in the same place (the saved game of a rebuilt world) takes the old one's place.</summary>
    public void Keep(SavedFile file)
    {
        files[file.Location] = file;
        file.HoldFlushes = holding;
    }

    /// <summary>From now on the kept files' writes and flushes reach the operating system, not yet the disk.</summary>
    public void Begin()
    {
        holding = true;
        foreach (var file in files.Values)
        {
            file.HoldFlushes = true;
        }
    }

    /// <summary>Every kept file flushed once, with what the quit wrote.</summary>
    public void End()
    {
        holding = false;
        foreach (var file in files.Values)
        {
            file.HoldFlushes = false;
            file.Flush();
        }
    }
}
