namespace PizzaHeights.Platform;

/// <summary>The view onto the world layer; its object's position is the point at the centre of the screen.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>World units shown from the centre to the top edge of the canvas.</summary>
    public float HalfHeight { get; set; } = 9.6f;

    protected override void OnCreate() => World.MainCamera ??= this;
}
