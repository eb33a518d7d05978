using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Presentation;

/// <summary>
/// Moves the camera up and down the tower with a drag, between two fixed heights; the mouse wheel pans
/// the same way on the desktop, but stops where the roof is in view, since a wheel spun on past it only
/// shows sky. While a panel is open both are ignored. A drag that starts on a button,
/// or on a solid bar or card of the screen, does not pan: the press belongs to it. Pointer positions
/// are kept with y growing upwards, so a finger moving up the screen moves the camera up the tower.
/// </summary>
public sealed class CamControl : Behaviour
{
    public const float MinHeight = 20f;
    public const float MaxHeight = 1000f;

    private const float NoMovement = 1e-5f;

    public float speed = 10f;
    public bool useNormalize;

    /// <summary>World units the camera moves for one notch of the mouse wheel.</summary>
    public float wheelStep = 1.5f;

    /// <summary>How far above and below the camera's centre the bars leave the tower in view, in world units.</summary>
    public float viewAbove = 9.6f;
    public float viewBelow = 9.6f;

    /// <summary>The top of the tower; the wheel goes no higher than shows it with <see cref="skyAboveRoof"/> above it.</summary>
    public GameObject? roof;

    /// <summary>World units of sky the highest wheel position leaves between the roof and the top bar.</summary>
    public float skyAboveRoof = 4.2f;

    public Touch touch;
    public Vector2 beganPos;
    public Vector2 currentPos;
    public Vector2 deltaPos;
    public bool panelActive;

    // A drag pans only when its press was seen unlocked and off the buttons and solid surfaces: a tap on
    // a button must not move the tower away under the finger, and a lock lifted in mid-drag must not
    // jump the camera by the distance from a press position that was never taken.
    private bool dragging;

    private CameraGlide? glide;

    public float Height => GameObject.Position.Y;

    /// <summary>Canvas pixels have y growing downwards; the pan reads the pointer with y growing upwards.</summary>
    private Vector2 PointerPosition => new(touch.Position.X, Canvas.Height - touch.Position.Y);

    public void IsPanelActive(bool value) => panelActive = value;

    /// <summary>
    /// Eases the camera the shortest way that brings the span from <paramref name="bottom"/> to
    /// <paramref name="top"/> (world heights) into the view between the bars; where the span is taller than
    /// the view, its bottom is shown. A span already in view leaves the camera where it is.
    /// </summary>
    public void Show(float bottom, float top)
    {
        var lowest = top - viewAbove;
        var highest = bottom + viewBelow;
        var target = Math.Clamp(Math.Clamp(Height, MathF.Min(lowest, highest), highest), MinHeight, MaxHeight);
        if (MathF.Abs(target - Height) > NoMovement)
        {
            glide = new CameraGlide(Height, target, World.Clock.GameSeconds);
        }
    }

    public void inputExecute(bool pressed, bool moved, bool released)
    {
        if (panelActive)
        {
            return;
        }

        if (pressed)
        {
            Press();
        }

        if (moved && dragging)
        {
            Move();
        }

        if (released)
        {
            Release();
        }
    }

    protected override void OnTick(float deltaSeconds)
    {
        Glide();
        WheelPan();
        if (World.Input.TouchCount == 0)
        {
            return;
        }

        touch = World.Input.GetTouch(0);
        inputExecute(touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Moved, touch.Phase == TouchPhase.Ended);
    }

    /// <summary>The player's own pan (the wheel, or a press that can drag) always wins over a glide still under way.</summary>
    private void Glide()
    {
        if (glide is null)
        {
            return;
        }

        var taken = World.Input.Wheel != 0f || (World.Input.TouchCount > 0 && World.Input.GetTouch(0).Phase == TouchPhase.Began && !World.Pointer.IsOverTarget);
        MoveTo(taken ? Height : glide.HeightAt(World.Clock.GameSeconds));
        if (taken || glide.IsOverAt(World.Clock.GameSeconds))
        {
            glide = null;
        }
    }

    private void Press()
    {
        beganPos = currentPos = PointerPosition;
        deltaPos = Vector2.Zero;
        dragging = !World.Pointer.IsOverTarget;
    }

    private void Move()
    {
        currentPos = PointerPosition;
        deltaPos = currentPos - beganPos;
        if (useNormalize)
        {
            deltaPos = deltaPos.Length() < NoMovement ? Vector2.Zero : Vector2.Normalize(deltaPos);
        }

        MoveTo(Height + (deltaPos.Y * speed * World.Clock.DeltaSeconds));
        beganPos = currentPos;
    }

    private void Release()
    {
        beganPos = currentPos = deltaPos = Vector2.Zero;
        dragging = false;
    }

    private void WheelPan()
    {
        var notches = World.Input.Wheel;
        if (panelActive || notches == 0f)
        {
            return;
        }

        var wanted = Height + (notches * wheelStep);
        MoveTo(notches > 0f ? MathF.Min(wanted, MathF.Max(Height, WheelTop)) : wanted);
    }

    /// <summary>
    /// The highest the wheel takes the camera. A camera that a drag left higher stays where it is until
    /// the wheel moves it down, so a notch up never jumps it down to the roof.
    /// </summary>
    private float WheelTop => roof is null ? MaxHeight : RoofTop + skyAboveRoof - viewAbove;

    private float RoofTop
    {
        get
        {
            var top = roof!.Position.Y + (roof.Size.Y / 2f);
            for (var i = 0; i < roof.Children.Count; i++)
            {
                var part = roof.Children[i];
                top = MathF.Max(top, part.Position.Y + (part.Size.Y / 2f));
            }

            return top;
        }
    }

    private void MoveTo(float height) => GameObject.Position = GameObject.Position with { Y = Math.Clamp(height, MinHeight, MaxHeight) };
}
