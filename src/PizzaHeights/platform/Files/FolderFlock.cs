using System.Runtime.InteropServices;

namespace PizzaHeights.Platform.Files;

/// <summary>
/// An exclusive advisory lock on the data folder itself, on Linux and macOS. Unlike a lock on a file in
/// it, nothing done to the folder's contents can take it away: a lock file that is deleted, replaced, a
/// folder or unreadable leaves it held. The system drops it when the process ends, however it ends.
/// </summary>
internal sealed class FolderFlock : IDisposable
{
    private const int ReadOnly = 0;

    // Closed on exec, so a process started meanwhile never inherits the lock and holds it past this one.
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int Unlock = 8;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private int descriptor;

    private FolderFlock(int descriptor) => this.descriptor = descriptor;

    /// <summary>The lock, or null where the system has none or refuses it; <paramref name="heldElsewhere"/> when another process holds it.</summary>
    public static FolderFlock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return null;
        }

        try
        {
            return Take(folder, out heldElsewhere);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the C library's calls by these names: the lock file alone has to do.
            return null;
        }
    }

    private static FolderFlock? Take(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var opened = Open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec));
        if (opened < 0)
        {
            return null;
        }

        if (Flock(opened, Exclusive | NoWait) == 0)
        {
            return new FolderFlock(opened);
        }

        heldElsewhere = Marshal.GetLastPInvokeError() is LinuxWouldBlock or MacWouldBlock;
        _ = Close(opened);
        return null;
    }

    /// <summary>
    /// Unlocks before it closes: a process being started on another thread holds a copy of every
    /// descriptor from its fork until its exec, and the lock belongs to all the copies, so a close alone
    /// would leave the folder locked for that while, and a game started on it at once refused.
    /// </summary>
    public void Dispose()
    {
        if (descriptor >= 0)
        {
            _ = Flock(descriptor, Unlock);
            _ = Close(descriptor);
            descriptor = -1;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
