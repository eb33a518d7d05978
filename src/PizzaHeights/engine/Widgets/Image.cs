namespace PizzaHeights.Engine.Widgets;

/// <summary>A picture drawn from a named sprite of the host's generated art, tinted, filling its object's size.</summary>
public sealed class Image() : Surface(solid: false)
{
    public string Sprite { get; set; } = "";

    public Colour Tint { get; set; } = Colour.White;

    public Material? Material { get; set; }

    /// <summary>Gives the object the size the host's art has for this sprite.</summary>
    public void SetNativeSize() => GameObject.Size = World.SpriteSizes(Sprite) ?? GameObject.Size;
}
