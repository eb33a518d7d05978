namespace PizzaHeights.Platform.Clipboard;

/// <summary>A clipboard of the process's own, for hosts with no system clipboard: tests and the simulator.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string text) => this.text = text;
}
