using System.Globalization;
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// Marks a milestone level reached on an upgrade panel: a burst of sparkles and a badge with the gems
/// the milestone paid, which rises and fades away.
/// </summary>
public sealed class MilestoneCue : Behaviour
{
    public const float ShowSeconds = 1.6f;

    public ParticleEffect? burst;
    public GameObject badge = null!;
    public Label gemsText = null!;
    public Image? gemIcon;

    /// <summary>How far the badge rises over its time, in canvas pixels.</summary>
    public float rise = 90f;

    private Vector2 badgeRest;
    private double playedAt;

    public void Play(int gems)
    {
        burst?.Play();
        gemsText.Text = "+" + gems.ToString(CultureInfo.InvariantCulture);
        playedAt = World.Clock.GameSeconds;
        badge.LocalPosition = badgeRest;
        Fade(1f);
        badge.SetActive(true);
    }

    protected override void OnCreate() => badgeRest = badge.LocalPosition;

    protected override void OnTick(float deltaSeconds)
    {
        if (!badge.ActiveSelf)
        {
            return;
        }

        var t = (float)((World.Clock.GameSeconds - playedAt) / ShowSeconds);
        if (t >= 1f)
        {
            badge.SetActive(false);
            return;
        }

        badge.LocalPosition = badgeRest - new Vector2(0f, rise * t);
        Fade(t < 0.6f ? 1f : (1f - t) / 0.4f);
    }

    private void Fade(float opacity)
    {
        var alpha = (byte)MathF.Round(255f * opacity);
        gemsText.Colour = gemsText.Colour.WithAlpha(alpha);
        if (gemIcon is not null)
        {
            gemIcon.Tint = gemIcon.Tint.WithAlpha(alpha);
        }
    }
}
