namespace PizzaHeights.Desktop.Art;

/// <summary>How to paint one sprite: its size in canvas pixels and the shapes, in those pixels.</summary>
/// <param name="Pose">The animator state this picture shows; empty for the sprite's plain look.</param>
/// <param name="Tiles">The picture repeats seamlessly, so it may be scrolled and repeated.</param>
public sealed record SpriteRecipe(string Name, int Width, int Height, Action Paint, bool Tiles = false, string Pose = "");
