namespace PizzaHeights.Platform.Clipboard;

/// <summary>The system's clipboard of text, through which the player carries a saved game to another computer.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
