namespace PizzaHeights.Icons;

/// <summary>One square picture of the icon, as a PNG file.</summary>
public sealed record IconPicture(int Size, byte[] Png);
