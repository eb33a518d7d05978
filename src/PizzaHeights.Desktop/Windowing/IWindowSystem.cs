namespace PizzaHeights.Desktop.Windowing;

/// <summary>What the window's memory needs of the window and the desktop, so it can be tried without either.</summary>
public interface IWindowSystem
{
    IReadOnlyList<ScreenArea> Monitors();

    /// <summary>The window's content now: its top left corner and size.</summary>
    ScreenArea Area();

    bool IsMinimised { get; }

    bool IsMaximised { get; }

    void Place(ScreenArea area);

    /// <summary>Shows the window, which opens hidden so it never flashes up at the default place first.</summary>
    void Show();

    void Maximise();
}
