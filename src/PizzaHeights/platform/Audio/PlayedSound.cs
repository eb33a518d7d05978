/*
 * Keeps a clip's name with its source's mute state when requested.
 */
namespace PizzaHeights.Platform.Audio;

public readonly record struct PlayedSound(string Clip, bool Muted);
