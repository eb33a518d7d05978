using Microsoft.Win32.SafeHandles;

namespace PizzaHeights.Platform.Files;

/// <summary>
/// Held for the life of a game on its data folder, so two copies never play one saved game: each would
/// write its whole record on every sale, and the last one to quit would undo the other's purchases. The
/// lock is an open handle that nothing else may share; the operating system drops it when the process
/// ends, however it ends, so a crash never leaves the folder locked. The file itself stays (removing it
/// while another copy opens it could let two copies hold it).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "PizzaHeights.lock";

    // How a refused share shows: the errno of a held flock on Linux and macOS, the Windows sharing and lock violations.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly SafeFileHandle? handle;

    private DataFolderLock(SafeFileHandle? handle, string? problem)
    {
        this.handle = handle;
        Problem = problem;
    }

    /// <summary>Why the folder could not be locked although no other copy holds it (a read-only folder); null when it is locked.</summary>
    public string? Problem { get; }

    /// <summary>Locks the folder, which must exist; a folder another copy holds throws <see cref="DataFolderInUseException"/>.</summary>
    public static DataFolderLock Take(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            return new DataFolderLock(Open(path), null);
        }
        catch (IOException held) when (IsHeldElsewhere(held))
        {
            throw new DataFolderInUseException(dataDirectory);
        }
        catch (Exception refused) when (refused is UnauthorizedAccessException or IOException)
        {
            // Where nothing can be created nothing can be saved either: the game runs and says so.
            return new DataFolderLock(null, $"{path} cannot be created ({refused.Message}), so a second copy of the game on this folder would not be stopped");
        }
    }

    public void Dispose() => handle?.Dispose();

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
