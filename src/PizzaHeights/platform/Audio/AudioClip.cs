namespace PizzaHeights.Platform.Audio;

/// <summary>A sound by name; the host owns the samples behind it.</summary>
public sealed record AudioClip(string Name);
