using System.Numerics;

namespace PizzaHeights.Platform.Input;

/// <summary>The input of one frame, gathered by the host before any logic runs.</summary>
public sealed class InputState
{
    private readonly List<Touch> touches = [];
    private readonly List<Key> keysPressed = [];

    public int TouchCount => touches.Count;

    /// <summary>Where the pointer hovers without touching (a mouse); null where no pointer is present.</summary>
    public Vector2? Hover { get; private set; }

    /// <summary>Vertical wheel movement this frame, in notches; positive moves the view up.</summary>
    public float Wheel { get; private set; }

    public Touch GetTouch(int index) => touches[index];

    /// <summary>Whether the key went down in this frame.</summary>
    public bool WasPressed(Key key) => keysPressed.Contains(key);

    /// <summary>Starts a frame's input afresh: no key is pressed until <see cref="Press"/> says so.</summary>
    public void Set(Touch? firstTouch, Vector2? hover = null, float wheel = 0f)
    {
        touches.Clear();
        if (firstTouch is { } touch)
        {
            touches.Add(touch);
        }

        Hover = hover;
        Wheel = wheel;
        keysPressed.Clear();
    }

    public void Press(Key key)
    {
        if (!keysPressed.Contains(key))
        {
            keysPressed.Add(key);
        }
    }
}
