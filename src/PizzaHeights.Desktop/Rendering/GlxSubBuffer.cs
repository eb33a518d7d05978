using System.Runtime.InteropServices;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Shows boxes of the window's back buffer without swapping it (GLX_MESA_copy_sub_buffer, which Mesa's
/// renderers give, the software one among them): a back buffer that is never swapped keeps what was drawn
/// into it, so a frame is drawn into it only where it changed and only those boxes are shown. Null where
/// the context is not GLX's or has not the extension: there the window keeps its picture off screen.
/// </summary>
public sealed unsafe class GlxSubBuffer
{
    private readonly nint display;
    private readonly nint drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;

    private GlxSubBuffer(nint display, nint drawable, nint copySubBuffer)
    {
        this.display = display;
        this.drawable = drawable;
        this.copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copySubBuffer;
    }

    /// <summary>Needs the open window, its context current.</summary>
    public static GlxSubBuffer? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux() || !TryExport("glXGetCurrentDisplay", out var currentDisplay)
            || !TryExport("glXGetCurrentDrawable", out var currentDrawable) || !TryExport("glXQueryExtensionsString", out var queryExtensions)
            || !TryExport("glXGetProcAddressARB", out var procAddress))
        {
            return null;
        }

        var display = ((delegate* unmanaged<nint>)currentDisplay)();
        var drawable = ((delegate* unmanaged<nint>)currentDrawable)();
        if (display == 0 || drawable == 0)
        {
            return null;
        }

        var names = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, 0)) ?? "";
        if (!names.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
        {
            return null;
        }

        var name = "glXCopySubBufferMESA\0"u8;
        fixed (byte* letters = name)
        {
            var copy = ((delegate* unmanaged<byte*, nint>)procAddress)(letters);
            return copy == 0 ? null : new GlxSubBuffer(display, drawable, copy);
        }
    }

    /// <summary>One box of the back buffer onto the screen, given from the window's top as Raylib's boxes are.</summary>
    public void Show(int left, int top, int width, int height, int windowHeight) =>
        copySubBuffer(display, drawable, left, windowHeight - top - height, width, height);

    private static bool TryExport(string name, out nint address)
    {
        address = 0;
        try
        {
            address = GlLibrary.Export(name);
            return address != 0;
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }
}
