using System.Numerics;
using Raylib_cs;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// A burst from the object's centre, drawn from the time the effect last played: confetti crumbs for a
/// purchase, a wider ring of gem-pink and gold sparkles for a milestone, or paper confetti thrown up
/// over the whole of a floor just bought.
/// </summary>
public sealed class ParticlePainter(IDrawSink sink)
{
    public const float LifeSeconds = 0.9f;
    public const float SparkleLifeSeconds = 1.2f;
    private const int Count = 14;
    private const int SparkleCount = 24;
    private const int ConfettiCount = 44;

    /// <summary>
    /// The farthest a burst carries anything from its object's centre, in canvas pixels at the camera's
    /// resting zoom: the fastest crumb (440 px/s) thrown straight down falls on top of its flight, and
    /// keeps its full size for this bound. Sparkles fly less far, and confetti keeps near its own object.
    /// </summary>
    public const float Reach = (440f * LifeSeconds) + (600f * LifeSeconds * LifeSeconds) + 10f;
    private static readonly Color[] Colours = [new(242, 193, 78, 255), new(217, 79, 48, 255), new(247, 231, 206, 255), new(59, 138, 76, 255)];
    private static readonly Color[] SparkleColours = [new(233, 79, 140, 255), new(255, 214, 90, 255), new(255, 255, 255, 255)];
    private static readonly Color[] ConfettiColours =
        [new(217, 79, 48, 255), new(242, 193, 78, 255), new(59, 138, 76, 255), new(224, 69, 123, 255), new(92, 170, 214, 255), new(255, 255, 255, 255)];

    /// <summary>Whether a burst is still in the air; one never played is not.</summary>
    public static bool IsPlaying(ParticleEffect effect)
    {
        var age = effect.World.Clock.GameSeconds - effect.LastPlayedAt;
        return age >= 0d && age < MathF.Max(LifeSeconds, SparkleLifeSeconds);
    }

    public void Draw(ParticleEffect effect, ScreenRect rect, float scale)
    {
        var age = (float)(effect.World.Clock.GameSeconds - effect.LastPlayedAt);
        if (effect.Kind == BurstKind.Sparkles)
        {
            DrawSparkles(age, rect, scale);
        }
        else if (effect.Kind == BurstKind.Confetti)
        {
            DrawConfetti(age, rect, scale);
        }
        else
        {
            DrawCrumbs(age, rect, scale);
        }
    }

    private void DrawCrumbs(float age, ScreenRect rect, float scale)
    {
        if (age is < 0f or >= LifeSeconds)
        {
            return;
        }

        var fade = 1f - (age / LifeSeconds);
        for (var i = 0; i < Count; i++)
        {
            var angle = (i * MathF.Tau / Count) + (0.37f * (i % 3));
            var speed = (260f + (60f * (i % 4))) * scale;
            var drift = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed * age;
            var fall = new Vector2(0f, 600f * scale * age * age);
            var colour = Shade.WithAlpha(Colours[i % Colours.Length], fade);
            sink.Circle(rect.Centre + drift + fall, (6f + (4f * fade)) * scale, colour);
        }
    }

    /// <summary>Four-pointed stars that fly out fast, slow down and twinkle as they fade.</summary>
    private void DrawSparkles(float age, ScreenRect rect, float scale)
    {
        if (age is < 0f or >= SparkleLifeSeconds)
        {
            return;
        }

        var life = age / SparkleLifeSeconds;
        var fade = 1f - life;
        var reach = (1f - (fade * fade)) * 420f * scale;
        for (var i = 0; i < SparkleCount; i++)
        {
            var angle = (i * MathF.Tau / SparkleCount) + (0.21f * (i % 4));
            var distance = reach * (0.6f + (0.4f * ((i * 7) % 5) / 4f));
            var at = rect.Centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance);
            var twinkle = 0.75f + (0.25f * MathF.Sin((age * 30f) + i));
            Star(at, (10f + (12f * fade)) * twinkle * scale, Shade.WithAlpha(SparkleColours[i % SparkleColours.Length], fade));
        }
    }

    /// <summary>
    /// Paper slips thrown up from across the object's width: they rise, slow, and flutter down turning,
    /// fading only near the end, for as long as the sparkles last.
    /// </summary>
    private void DrawConfetti(float age, ScreenRect rect, float scale)
    {
        if (age is < 0f or >= SparkleLifeSeconds)
        {
            return;
        }

        var fade = MathF.Min(1f, (SparkleLifeSeconds - age) / (0.3f * SparkleLifeSeconds));
        var piece = new Vector2(18f, 10f) * scale;
        for (var i = 0; i < ConfettiCount; i++)
        {
            var spread = ((i * 0.618034f) % 1f) - 0.5f;
            var lift = 380f + (160f * ((i * 7) % 5) / 4f);
            var x = (spread * rect.Size.X * 0.9f) + (MathF.Sin((age * 7f) + i) * 22f * scale);
            var y = (rect.Size.Y * 0.1f) - (lift * scale * age) + (520f * scale * age * age);
            var spin = (i * 47f) + (age * (260f + (40f * (i % 5))));
            var colour = Shade.WithAlpha(ConfettiColours[i % ConfettiColours.Length], fade);
            sink.Rectangle(new Rectangle(rect.Centre.X + x, rect.Centre.Y + y, piece.X, piece.Y), piece / 2f, spin, colour);
        }
    }

    private void Star(Vector2 centre, float radius, Color colour)
    {
        var thin = radius * 0.28f;
        sink.Triangle(centre + new Vector2(0f, -radius), centre + new Vector2(-thin, 0f), centre + new Vector2(thin, 0f), colour);
        sink.Triangle(centre + new Vector2(0f, radius), centre + new Vector2(thin, 0f), centre + new Vector2(-thin, 0f), colour);
        sink.Triangle(centre + new Vector2(-radius, 0f), centre + new Vector2(0f, thin), centre + new Vector2(0f, -thin), colour);
        sink.Triangle(centre + new Vector2(radius, 0f), centre + new Vector2(0f, -thin), centre + new Vector2(0f, thin), colour);
    }
}
