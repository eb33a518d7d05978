using PizzaHeights.Platform.Clipboard;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>The system's clipboard, through the window; it answers only while the window is open.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
