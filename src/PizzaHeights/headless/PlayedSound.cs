/*
 * Keeps a clip's name and its source's mute state as they were when the sound was played.
 */
namespace PizzaHeights.Headless;

public readonly record struct PlayedSound(string Clip, bool Muted);
