using System.Numerics;
using PizzaHeights.Platform.Widgets;
using Raylib_cs;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>A burst of confetti crumbs from the object's centre, drawn from the time the effect last played.</summary>
public static class ParticlePainter
{
    public const float LifeSeconds = 0.9f;
    private const int Count = 14;
    private static readonly Color[] Colours = [new(242, 193, 78, 255), new(217, 79, 48, 255), new(247, 231, 206, 255), new(59, 138, 76, 255)];

    public static void Draw(ParticleEffect effect, ScreenRect rect, float scale)
    {
        var age = (float)(effect.World.Clock.GameSeconds - effect.LastPlayedAt);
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
            Raylib.DrawCircleV(rect.Centre + drift + fall, (6f + (4f * fade)) * scale, colour);
        }
    }
}
