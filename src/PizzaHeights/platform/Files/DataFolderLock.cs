using Microsoft.Win32.SafeHandles;

namespace PizzaHeights.Platform.Files;

/// <summary>
/// Held for the life of a game on its data folder, so two copies never play one saved game: each would
/// write its whole record on every sale, and the last one to quit would undo the other's purchases. On
/// Linux and macOS the folder itself is locked, which nothing done to the files in it can undo; beside it
/// (and alone on Windows, where an open file cannot be deleted or replaced) the lock is an open handle on
/// a lock file that nothing else may share, which is also what older copies of the game look for. The
/// operating system drops both when the process ends, however it ends, so a crash never leaves the
/// folder locked. The file itself stays (removing it while another copy opens it could let two copies
/// hold it).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "PizzaHeights.lock";

    // How a refused share shows: the errno of a held flock on Linux and macOS, the Windows sharing and lock violations.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FolderFlock? folder;
    private readonly SafeFileHandle? handle;

    private DataFolderLock(FolderFlock? folder, SafeFileHandle? handle, string? problem)
    {
        this.folder = folder;
        this.handle = handle;
        Problem = problem;
    }

    /// <summary>Why the folder could not be locked at all although no other copy holds it; null when it is locked.</summary>
    public string? Problem { get; }

    /// <summary>Locks the folder, which must exist; a folder another copy holds throws <see cref="DataFolderInUseException"/>.</summary>
    public static DataFolderLock Take(string dataDirectory)
    {
        var folder = FolderFlock.TryTake(dataDirectory, out var folderHeld);
        if (folderHeld)
        {
            throw new DataFolderInUseException(dataDirectory);
        }

        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            return new DataFolderLock(folder, Open(path), null);
        }
        catch (IOException held) when (IsHeldElsewhere(held))
        {
            folder?.Dispose();
            throw new DataFolderInUseException(dataDirectory);
        }
        catch (Exception refused) when (refused is UnauthorizedAccessException or IOException)
        {
            // A lock file that is a folder or unreadable is no matter while the folder itself is locked;
            // where neither can be had the game runs and says so.
            return new DataFolderLock(folder, null, folder is not null ? null
                : $"neither the folder nor {path} can be locked ({refused.Message}), so a second copy of the game on this folder would not be stopped");
        }
    }

    public void Dispose()
    {
        handle?.Dispose();
        folder?.Dispose();
    }

    private static SafeFileHandle Open(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A read-only folder or file: a handle for reading holds the lock just as well.
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    private static bool IsHeldElsewhere(IOException problem) =>
        problem.GetType() == typeof(IOException) && problem.HResult is LinuxWouldBlock or MacWouldBlock or SharingViolation or LockViolation;
}
