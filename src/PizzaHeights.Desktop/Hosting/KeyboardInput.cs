using PizzaHeights.Platform.Input;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// Reads the keys the game listens to into its input snapshot. Raylib queues every key press of a poll,
/// also one already released again, so the queue is drained after each poll and the presses wait, in
/// their order, for the game's steps, one a step as the mouse's changes: a key pressed twice between
/// two steps acts twice.
/// </summary>
public sealed class KeyboardInput
{
    private readonly Queue<Key> waiting = new();

    /// <summary>Presses that no step has taken yet.</summary>
    public bool HasWaiting => waiting.Count > 0;

    public void Poll()
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (GameKey((KeyboardKey)key) is { } pressed)
            {
                Press(pressed);
            }
        }
    }

    /// <summary>A key press asked for by the command line, taken with the next step as the player's own.</summary>
    public void Press(Key key) => waiting.Enqueue(key);

    /// <summary>Adds the next press that waits to a step's input; call it after the mouse has started the snapshot.</summary>
    public void Gather(InputState input)
    {
        if (waiting.TryDequeue(out var key))
        {
            input.Press(key);
        }
    }

    private static Key? GameKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.A => Key.A,
        KeyboardKey.L => Key.L,
        KeyboardKey.O => Key.O,
        KeyboardKey.P => Key.P,
        KeyboardKey.R => Key.R,
        KeyboardKey.S => Key.S,
        KeyboardKey.U => Key.U,
        KeyboardKey.W => Key.W,
        KeyboardKey.X => Key.X,
        KeyboardKey.Comma => Key.Comma,
        KeyboardKey.One or KeyboardKey.Kp1 => Key.One,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Two,
        KeyboardKey.Three or KeyboardKey.Kp3 => Key.Three,
        _ => null,
    };
}
