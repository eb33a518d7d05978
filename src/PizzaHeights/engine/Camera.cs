using System.Numerics;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Engine;

/// <summary>
/// The view onto the world layer; its object's position is the world point at the centre of the
/// canvas. The host draws through the same mapping that input uses, so a tap lands where it is seen.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>World units shown from the centre to the top edge of the canvas.</summary>
    public float HalfHeight { get; set; } = 9.6f;

    public float PixelsPerUnit => Canvas.Height / 2f / HalfHeight;

    /// <summary>A canvas point (pixels, y down) as a world point (units, y up).</summary>
    public Vector2 ScreenToWorld(Vector2 canvasPoint)
    {
        var fromCentre = canvasPoint - new Vector2(Canvas.Width / 2f, Canvas.Height / 2f);
        return GameObject.Position + (new Vector2(fromCentre.X, -fromCentre.Y) / PixelsPerUnit);
    }

    public Vector2 WorldToScreen(Vector2 worldPoint)
    {
        var fromCentre = (worldPoint - GameObject.Position) * PixelsPerUnit;
        return new Vector2(Canvas.Width / 2f, Canvas.Height / 2f) + new Vector2(fromCentre.X, -fromCentre.Y);
    }

    protected override void OnCreate() => World.MainCamera ??= this;
}
