using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace PizzaHeights.Platform.Files;

/// <summary>
/// Reads a file the game keeps, or one it is given, only as far as a file of that kind can be large,
/// and never waits on it: a link to an endless device is refused at the bound rather than filling the
/// memory, and a named pipe in a file's place is refused at once rather than hanging the start until
/// something writes to it.
/// </summary>
public static class RegularFile
{
    /// <summary>Far more than any file the game writes holds (a saved game of the tallest tower is some kilobytes).</summary>
    public const int LargestKept = 4 * 1024 * 1024;

    private const int ReadOnly = 0;
    private const int LinuxNoWait = 0x800;
    private const int MacNoWait = 0x4;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;

    /// <summary>The file's bytes; an <see cref="IOException"/> when it is no regular file or holds more than <paramref name="largest"/> bytes.</summary>
    public static byte[] ReadAllBytes(string path, int largest = LargestKept)
    {
        using var stream = new FileStream(OpenWithoutWaiting(path), FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek)
        {
            throw new IOException($"{path} is not a regular file (a pipe or a socket)");
        }

        var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (var read = stream.Read(buffer); read > 0; read = stream.Read(buffer))
        {
            if (bytes.Length + read > largest)
            {
                throw new IOException($"{path} holds more than {largest} bytes, more than a file of its kind ever does");
            }

            bytes.Write(buffer, 0, read);
        }

        return bytes.ToArray();
    }

    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            try
            {
                var flags = ReadOnly | (OperatingSystem.IsMacOS() ? MacNoWait | MacCloseOnExec : LinuxNoWait | LinuxCloseOnExec);
                var descriptor = Open(path, flags);
                if (descriptor >= 0)
                {
                    return new SafeFileHandle(descriptor, ownsHandle: true);
                }
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                // Without the C library's call, the usual open, and a pipe's wait with it.
            }
        }

        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
