namespace PizzaHeights.Engine.Widgets;

/// <summary>A short burst drawn by the host; the game only asks for it to play.</summary>
public sealed class ParticleEffect : Behaviour
{
    public BurstKind Kind { get; set; } = BurstKind.Crumbs;

    public int PlayCount { get; private set; }

    public double LastPlayedAt { get; private set; } = double.NegativeInfinity;

    public void Play()
    {
        PlayCount++;
        LastPlayedAt = World.Clock.GameSeconds;
    }
}
