using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Persistence;

/// <summary>
/// The base of the data sets kept in a file of the data directory. The file is replaced atomically,
/// flushed to the disk and backed up by its <see cref="SavedFile"/>; a data set only turns its record into
/// bytes and back.
/// </summary>
public abstract class DataSet<T>
    where T : class
{
    protected string fileName;

    /// <summary>Stores the name and the host's files and log; touches no file. The saves and the periodic flush run on <paramref name="writer"/> (at once when null).</summary>
    protected DataSet(string fileName, IFileSystem files, ILog log, IFileWriter? writer = null)
    {
        this.fileName = fileName;
        Files = files;
        Log = log;
        SavedFile = new SavedFile(files, fileName, log, getPath, writer: writer);
    }

    /// <summary>True while the latest content could not be written; the game shows a warning meanwhile.</summary>
    public bool IsFailing => SavedFile.IsFailing;

    /// <summary>While set (the game is paused or quitting), every save is flushed to the disk before it returns.</summary>
    public bool FlushEverySave
    {
        get => SavedFile.FlushEveryWrite;
        set => SavedFile.FlushEveryWrite = value;
    }

    protected IFileSystem Files { get; }

    protected ILog Log { get; }

    protected SavedFile SavedFile { get; }

    public string getPath(string fileName) => Files.DataDirectory + "/" + fileName;

    public abstract void Save();

    public abstract void Load();

    /// <summary>Deletes the file, and its backup too, which would otherwise bring it back at the next start.</summary>
    public virtual void Clear() => SavedFile.Delete();

    /// <summary>As the game quits, the file's flushes wait for the quit's one flush (see <see cref="QuitFlush"/>).</summary>
    public void FlushOnceAtQuit(QuitFlush quitFlush) => quitFlush.Keep(SavedFile);

    /// <summary>Puts what was saved on the disk before returning, once the file writer has done what it was handed.</summary>
    public void Flush() => SavedFile.Flush();

    /// <summary>Called every frame with the real time: takes in how the writes went, and hands a flush to the writer at most every few seconds.</summary>
    public void FlushIfDue(double realSeconds) => SavedFile.FlushIfDue(realSeconds);

    /// <summary>The names of the copies that loading kept aside in the data directory: unreadable, or as read before a repair.</summary>
    public IReadOnlyList<string> KeptAside => SavedFile.KeptAside;

    /// <summary>
    /// The newest complete copy of the record, from the file, its backup or an interrupted save, mended;
    /// null when there is none. <paramref name="mustRewrite"/>: the file does not hold it as it is.
    /// </summary>
    protected T? Read(Func<byte[], T> parse, Func<T, Mending> mend, Func<T, T, bool> holdsOtherwise, out bool mustRewrite) =>
        SavedFile.Load(parse, mend, holdsOtherwise, out mustRewrite);
}
