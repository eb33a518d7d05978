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

    /// <summary>The functions the game asks for, found in one reading of the 2.4 MB library: the first ask finds them all.</summary>
    private static readonly string[] Asked = ["glfwInit", "glfwGetError", "glfwSetMouseButtonCallback"];

    private static readonly Lazy<Functions> AskedFunctions = new(() => Read(Asked));

    /// <summary>The function's address in this process, or null with <paramref name="problem"/> saying why it is not to be had.</summary>
    public static nint? Find(string name, out string problem)
    {
        var library = Asked.Contains(name, StringComparer.Ordinal) ? AskedFunctions.Value : Read([name]);
        if (library.Problem is { } unusable)
        {
            problem = unusable;
            return null;
        }

        if (!library.Offsets.TryGetValue(name, out var offset))
        {
            problem = $"{library.Path} has no function {name}";
            return null;
        }

        problem = "";
        return library.LoadedAt + (nint)offset;
    }

    private static Functions Read(IEnumerable<string> names)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Functions.None("only Raylib's Linux library names its own GLFW");
        }

        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
        {
            return Functions.None("Raylib's native library could not be found again");
        }

        if (dladdr(anchor, out var loaded) == 0 || Marshal.PtrToStringUTF8(loaded.FileName) is not { } path)
        {
            return Functions.None("the system does not say where Raylib's native library was loaded from");
        }

        Dictionary<string, ulong> offsets;
        try
        {
            offsets = ElfSymbolTable.Functions(File.ReadAllBytes(path), new HashSet<string>([Anchor, .. names], StringComparer.Ordinal));
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return Functions.None($"{path} could not be read: {unreadable.Message}");
        }

        return offsets.TryGetValue(Anchor, out var anchorOffset) && loaded.FileBase + (nint)anchorOffset == anchor
            ? new Functions(null, path, loaded.FileBase, offsets)
            : Functions.None($"{path} is not the library in use, or keeps no symbol table");
    }

    [LibraryImport("libdl.so.2")]
    private static partial int dladdr(nint address, out LoadedObject info);

    /// <summary>Where the library is loaded and the named functions' offsets in it, or why none are to be had.</summary>
    private sealed record Functions(string? Problem, string Path, nint LoadedAt, Dictionary<string, ulong> Offsets)
    {
        public static Functions None(string problem) => new(problem, "", 0, []);
    }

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
