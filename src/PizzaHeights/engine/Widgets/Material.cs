using System.Numerics;

namespace PizzaHeights.Engine.Widgets;

/// <summary>A shared surface look; moving its texture offset scrolls every image that uses it.</summary>
public sealed class Material
{
    public Vector2 TextureOffset { get; set; }
}
