using PizzaHeights.Platform.Input;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Reads the mouse into the game's input snapshot, in canvas pixels. A drawn frame may run no game step
/// or several: a press or wheel turn seen in a frame without a step waits for the next step, and the
/// extra steps of a frame get no touch, so one click is never lost nor counted twice.
/// </summary>
public sealed class MouseInput
{
    private readonly PointerTracker tracker = new();
    private bool pressedSinceGather;
    private float wheelSinceGather;

    /// <summary>Called every drawn frame, as Raylib reports a press and the wheel for one frame only.</summary>
    public void Poll()
    {
        pressedSinceGather |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        wheelSinceGather += Raylib.GetMouseWheelMove();
    }

    /// <summary>A turn of the wheel asked for by the command line, taken with the next step as the player's own.</summary>
    public void Turn(float notches) => wheelSinceGather += notches;

    /// <summary>The input of a frame's first step.</summary>
    public void Gather(InputState input, Letterbox letterbox)
    {
        var at = letterbox.ToCanvas(Raylib.GetMousePosition());
        var touch = tracker.Next(Raylib.IsMouseButtonDown(MouseButton.Left), pressedSinceGather, at);
        input.Set(touch, Raylib.IsCursorOnScreen() ? at : null, wheelSinceGather);
        pressedSinceGather = false;
        wheelSinceGather = 0f;
    }

    /// <summary>The input of a frame's later steps: the pointer still hovers, but nothing new happened.</summary>
    public static void Continue(InputState input) => input.Set(null, input.Hover);
}
