using PizzaHeights.Platform.Input;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>Reads the mouse once per frame into the game's input snapshot, in canvas pixels.</summary>
public sealed class MouseInput
{
    private readonly PointerTracker tracker = new();

    public void Gather(InputState input, Letterbox letterbox)
    {
        var at = letterbox.ToCanvas(Raylib.GetMousePosition());
        var touch = tracker.Next(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left), at);
        input.Set(touch, Raylib.IsCursorOnScreen() ? at : null, Raylib.GetMouseWheelMove());
    }
}
