using System.Text.Json.Serialization;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>Where the window stood when the game was last closed, as window.json keeps it.</summary>
public sealed class WindowPlacement
{
    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>It filled the screen; the area is then where it stood before, so it comes back there when restored.</summary>
    public bool Maximised { get; set; }

    [JsonIgnore]
    public ScreenArea Area => new(X, Y, Width, Height);

    public static WindowPlacement Of(ScreenArea area, bool maximised) =>
        new() { X = area.X, Y = area.Y, Width = area.Width, Height = area.Height, Maximised = maximised };
}
