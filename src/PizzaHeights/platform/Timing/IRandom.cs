namespace PizzaHeights.Platform.Timing;

public interface IRandom
{
    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>An int in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
}
