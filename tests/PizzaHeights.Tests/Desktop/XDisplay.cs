using System.Runtime.InteropServices;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// Asks a window to close as a window manager does when its title bar's close is pressed: a
/// WM_DELETE_WINDOW message of the WM_PROTOCOLS kind, sent to the window itself. The virtual display of
/// the tests runs no window manager, so the message is sent from here, as its own client of the display.
/// </summary>
public static class XDisplay
{
    private const int ClientMessage = 33;
    private const int LongWords = 32;

    public static void AskToClose(VirtualDisplay on, ulong window)
    {
        var display = XOpenDisplay(on.Name);
        if (display == 0)
        {
            throw new InvalidOperationException($"the display {on.Name} could not be opened");
        }

        try
        {
            var message = new CloseMessage
            {
                Type = ClientMessage,
                Display = display,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = LongWords,
                Protocol = XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            if (XSendEvent(display, window, false, 0, ref message) == 0)
            {
                throw new InvalidOperationException($"the close could not be sent to window {window}");
            }

            XSync(display, false);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, ulong window, bool propagate, long eventMask, ref CloseMessage message);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, bool discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    /// <summary>XClientMessageEvent on a 64-bit system, inside the 192 bytes of an XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct CloseMessage
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(24)]
        public nint Display;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public ulong Protocol;
    }
}
