using System.Runtime.InteropServices;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// The system's OpenGL library, for the few calls of OpenGL 1.1 (exported by every system's library) that
/// Raylib's own layer makes in a way a software renderer pays for in memory. They act on the context
/// Raylib made current, so they need the open window.
/// </summary>
public static class GlLibrary
{
    private static readonly Lazy<nint> Handle = new(() => NativeLibrary.Load(Name()));

    public static nint Export(string name) => NativeLibrary.GetExport(Handle.Value, name);

    private static string Name() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
