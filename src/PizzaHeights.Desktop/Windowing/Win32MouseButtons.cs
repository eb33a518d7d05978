using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>
/// The left mouse button's presses and releases as Windows sends them to the window, one message each,
/// in the order they came: Raylib's library on Windows names no GLFW function, but its window handle is
/// the window's own, so its message procedure is replaced by one that passes every message on to GLFW's
/// first and then tells the listener. Raylib holds one window, so one listener serves the process.
/// </summary>
public static unsafe partial class Win32MouseButtons
{
    private const int WindowProcedure = -4;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;

    private static nint glfwProcedure;
    private static Action<bool>? listener;

    /// <summary>Calls <paramref name="onLeftButton"/> (true for a press) on every change of the open window's left button; null once listening, else why it cannot.</summary>
    public static string? Listen(Action<bool> onLeftButton)
    {
        if (!OperatingSystem.IsWindows() || !Environment.Is64BitProcess)
        {
            return "the window's own messages are read on 64-bit Windows only";
        }

        listener = onLeftButton;
        delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint> procedure = &OnMessage;
        glfwProcedure = SetWindowLongPtrW((nint)Raylib.GetWindowHandle(), WindowProcedure, (nint)procedure);
        if (glfwProcedure == 0)
        {
            listener = null;
            return $"the window's message procedure could not be replaced (error {Marshal.GetLastPInvokeError()})";
        }

        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        var result = CallWindowProcW(glfwProcedure, window, message, wParam, lParam);
        if (message is LeftButtonDown or LeftButtonUp)
        {
            listener?.Invoke(message == LeftButtonDown);
        }

        return result;
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
