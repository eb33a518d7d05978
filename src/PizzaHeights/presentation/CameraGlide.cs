namespace PizzaHeights.Presentation;

/// <summary>One eased move of the camera between two heights: quick at first, settling gently at the end.</summary>
public sealed class CameraGlide(float from, float to, double startedAt)
{
    public const float DurationSeconds = 0.6f;

    public float HeightAt(double gameSeconds)
    {
        var t = Math.Clamp((float)((gameSeconds - startedAt) / DurationSeconds), 0f, 1f);
        var eased = 1f - MathF.Pow(1f - t, 3f);
        return from + ((to - from) * eased);
    }

    public bool IsOverAt(double gameSeconds) => gameSeconds - startedAt >= DurationSeconds;
}
