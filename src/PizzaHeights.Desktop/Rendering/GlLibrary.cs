using System.Runtime.InteropServices;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// The system's OpenGL library, for the few calls of OpenGL 1.1 (exported by every system's library) that
/// Raylib's own layer makes in a way a software renderer pays for in memory. They act on the context
/// Raylib made current, so they need the open window.
/// </summary>
public static class GlLibrary
{
    private static readonly Lazy<nint> Handle = new(Load);

    public static nint Export(string name) => NativeLibrary.GetExport(Handle.Value, name);

    private static nint Load()
    {
        var names = Names();
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var handle))
            {
                return handle;
            }
        }

        throw new DllNotFoundException($"No OpenGL library could be loaded (tried {string.Join(", ", names)}).");
    }

    /// <summary>On Linux the vendor-neutral dispatch library stands in where the classic one is not installed.</summary>
    private static string[] Names() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}
