using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>
/// The left mouse button's presses and releases as GLFW reports them, one call each, in the order they
/// came. Raylib keeps only the button's state, which a press and its release in one batch of events
/// leave as it was; so its own GLFW callback is replaced by one that calls it first and then tells the
/// listener. Raylib holds one window, so one listener serves the process.
/// </summary>
public static unsafe class GlfwMouseButtons
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibs;
    private static Action<bool>? listener;

    /// <summary>Calls <paramref name="onLeftButton"/> (true for a press) on every change of the open window's left button; null once listening, else why it cannot.</summary>
    public static string? Listen(Action<bool> onLeftButton)
    {
        if (RaylibInternals.Find("glfwSetMouseButtonCallback", out var problem) is not { } setter)
        {
            return problem;
        }

        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        listener = onLeftButton;
        raylibs = setCallback((nint)Raylib.GetWindowHandle(), &OnButton);
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (raylibs != null)
        {
            raylibs(window, button, action, mods);
        }

        if (button == LeftButton && action is Press or Release)
        {
            listener?.Invoke(action == Press);
        }
    }
}
