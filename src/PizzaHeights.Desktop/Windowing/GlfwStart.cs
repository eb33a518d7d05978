using System.Runtime.InteropServices;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>
/// Starts the GLFW that Raylib's window is made with, before Raylib does. Raylib's InitWindow goes on to
/// its first OpenGL calls when GLFW could not start (no display connection to be had, for one) and dies
/// there on a null function pointer; started first, GLFW's own reason is had instead, and Raylib's start
/// finds it running and keeps it. Where GLFW's functions cannot be found (see <see cref="RaylibInternals"/>)
/// Raylib starts it alone, as before.
/// </summary>
public static unsafe class GlfwStart
{
    private const int False = 0;

    /// <summary>Why the window system cannot start; null once it runs, or where it cannot be asked.</summary>
    public static string? Problem()
    {
        if (RaylibInternals.Find("glfwInit", out _) is not { } init || ((delegate* unmanaged[Cdecl]<int>)init)() != False)
        {
            return null;
        }

        byte* description = null;
        if (RaylibInternals.Find("glfwGetError", out _) is { } getError)
        {
            ((delegate* unmanaged[Cdecl]<byte**, int>)getError)(&description);
        }

        return Marshal.PtrToStringUTF8((nint)description) ?? "the window system did not start";
    }
}
