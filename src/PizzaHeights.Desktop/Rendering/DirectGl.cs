using System.Globalization;
using System.Runtime.InteropServices;
using PizzaHeights.Desktop.Logging;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Whether the art's textures and pictures go through the game's few direct OpenGL calls or through Raylib's
/// own loader. The direct calls are proven only on Linux, with a context of OpenGL 3.3 or later (two-channel
/// textures and their swizzle); anywhere else Raylib's loader does the work, for the memory the direct calls
/// save. Chosen once, with the open window, and said once in the log.
/// </summary>
public static unsafe class DirectGl
{
    /// <summary>Set to "library" to make even a proven system take Raylib's loader, for a display the direct calls draw wrongly on.</summary>
    public const string OverrideVariable = "PIZZA_HEIGHTS_DRAWING";

    private const int VersionString = 0x1F02;

    private static readonly Lazy<bool> Chosen = new(Choose);

    public static bool InUse => Chosen.Value;

    /// <summary>Why the direct calls may not be used, or null where they may; <paramref name="version"/> is the context's own GL_VERSION text.</summary>
    public static string? Unproven(bool linux, string? overridden, Func<string?> version)
    {
        if (string.Equals(overridden, "library", StringComparison.OrdinalIgnoreCase))
        {
            return $"{OverrideVariable} asks for it";
        }

        if (!linux)
        {
            return "they are proven on Linux only";
        }

        var text = version();
        return Supports(text) ? null : $"the context's OpenGL is {text ?? "unknown"}, not 3.3 or later";
    }

    private static bool Choose()
    {
        string? version = null;
        var why = Unproven(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable(OverrideVariable), () => version = ContextVersion());
        new ConsoleLog().Write(why is null
            ? $"Drawing: the art's textures go through OpenGL directly (OpenGL {version})."
            : $"Drawing: the art's textures go through Raylib's own loader: {why}.");
        return why is null;
    }

    /// <summary>"3.3 (Core Profile) Mesa 22.3.6", "4.6.0 NVIDIA 535.183": the version leads the text.</summary>
    private static bool Supports(string? version)
    {
        var parts = (version ?? "").Split(' ')[0].Split('.');
        return parts.Length >= 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var major)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var minor)
            && (major, minor).CompareTo((3, 3)) >= 0;
    }

    private static string? ContextVersion()
    {
        var getString = (delegate* unmanaged<int, byte*>)GlLibrary.Export("glGetString");
        return Marshal.PtrToStringUTF8((nint)getString(VersionString));
    }
}
