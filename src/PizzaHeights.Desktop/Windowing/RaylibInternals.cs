using System.Runtime.InteropServices;
using Raylib_cs;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>
/// Functions inside Raylib's native library that it does not export, such as those of the GLFW it is
/// built with: on Linux its library keeps their names in its symbol table, so each is found there and
/// placed where the library is loaded. An exported function, found both ways, proves the placing.
/// Elsewhere (a Windows or macOS library) nothing is found and the caller does without.
/// </summary>
public static partial class RaylibInternals
{
    private const string Anchor = "GetWindowHandle";

    /// <summary>The function's address in this process, or null with <paramref name="problem"/> saying why it is not to be had.</summary>
    public static nint? Find(string name, out string problem)
    {
        if (!OperatingSystem.IsLinux())
        {
            problem = "only Raylib's Linux library names its own GLFW";
            return null;
        }

        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
        {
            problem = "Raylib's native library could not be found again";
            return null;
        }

        if (dladdr(anchor, out var loaded) == 0 || Marshal.PtrToStringUTF8(loaded.FileName) is not { } path)
        {
            problem = "the system does not say where Raylib's native library was loaded from";
            return null;
        }

        return Place(path, loaded.FileBase, anchor, name, out problem);
    }

    private static nint? Place(string path, nint loadedAt, nint anchor, string name, out string problem)
    {
        Dictionary<string, ulong> functions;
        try
        {
            functions = ElfSymbolTable.Functions(File.ReadAllBytes(path), new HashSet<string>(StringComparer.Ordinal) { Anchor, name });
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} could not be read: {unreadable.Message}";
            return null;
        }

        if (!functions.TryGetValue(Anchor, out var anchorOffset) || loadedAt + (nint)anchorOffset != anchor)
        {
            problem = $"{path} is not the library in use, or keeps no symbol table";
            return null;
        }

        if (!functions.TryGetValue(name, out var offset))
        {
            problem = $"{path} has no function {name}";
            return null;
        }

        problem = "";
        return loadedAt + (nint)offset;
    }

    [LibraryImport("libdl.so.2")]
    private static partial int dladdr(nint address, out LoadedObject info);

    /// <summary>Dl_info: the file an address lies in, and where that file is loaded.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedObject
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
