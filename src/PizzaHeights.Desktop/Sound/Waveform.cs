namespace PizzaHeights.Desktop.Sound;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A sine warmed by two soft overtones: rounder than a triangle, never buzzy like a square.</summary>
    Mellow,

    /// <summary>A sine with a quickly fading, slightly out-of-tune overtone: the ring of a coin or a small bell.</summary>
    Bell,
}
