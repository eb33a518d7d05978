/*
 * Checks the window boxes that FrameDamage.Find reports for two lists of draw commands, the
 * earlier frame's and the current one's. The theory feeds it small hand-made frames built by the
 * helpers at the bottom and looks up single canvas points through Covered. Another test scatters
 * many moves to force merging, and the last one records frames of a running game through
 * FrameRecording and Renderer. They share one half-scale letterbox, so the 1080 x 1920 canvas
 * lands on a 540 x 960 window.
 */
using System.Numerics;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Tests.Support;
using Raylib_cs;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// What the window draws again between two frames. A pixel left out that changed would stay stale on the
/// screen, so each case names pixels that must be inside the damage; pixels that are provably the same
/// are named too, since a damage of the whole window would be right but save nothing.
/// </summary>
public class FrameDamageTests
{
    private static readonly Letterbox Half = new(0.5f, Vector2.Zero);
    private static readonly Texture2D Wall = new() { Id = 7, Width = 100, Height = 100 };
    private static readonly Texture2D Chef = new() { Id = 8, Width = 40, Height = 80 };

    /// <summary>The wall is opaque but for a 10 texel rim; the chef has no opaque box.</summary>
    private static readonly Rectangle WallOpaque = new(10f, 10f, 80f, 80f);

    /// <summary>
    /// Each row holds a name, the earlier commands, the current ones, canvas points that must be
    /// redrawn and points that must be spared. Order within a frame matters, as later commands lie
    /// on top of earlier ones.
    /// </summary>
    public static TheoryData<string, DrawCommand[], DrawCommand[], Vector2[], Vector2[]> Cases => new()
    {
        {
            "the same frame again",
            [Sky(0f), WallAt(400f, 400f), ChefAt(500f, 500f)],
            [Sky(0f), WallAt(400f, 400f), ChefAt(500f, 500f)],
            [],
            [new(100f, 100f), new(500f, 500f)]
        },
        {
            "a chef walks: where it was and where it is",
            [Sky(0f), WallAt(400f, 400f), ChefAt(500f, 500f)],
            [Sky(0f), WallAt(400f, 400f), ChefAt(560f, 500f)],
            [new(500f, 500f), new(560f, 540f), new(598f, 578f)],
            [new(100f, 100f), new(900f, 1500f)]
        },
        {
            "the sky scrolls: it changes only where no wall hides it",
            [Sky(0f), WallAt(400f, 400f)],
            [Sky(0.5f), WallAt(400f, 400f)],
            [new(100f, 100f), new(410f, 410f), new(900f, 1500f)],
            [new(600f, 600f), new(480f, 700f)]
        },
        {
            "a wall hides only what was drawn before it, never the changes in front of it",
            [Sky(0f), WallAt(400f, 400f), ChefAt(500f, 500f)],
            [Sky(0.5f), WallAt(400f, 400f), ChefAt(540f, 500f)],
            [new(100f, 100f), new(520f, 540f), new(570f, 540f)],
            [new(700f, 700f)]
        },
        {
            "a wall that moved hides nothing: both places change",
            [Sky(0f), WallAt(400f, 400f)],
            [Sky(0.5f), WallAt(420f, 400f)],
            [new(600f, 600f), new(410f, 500f), new(615f, 500f)],
            []
        },
        {
            "a see-through tint hides nothing",
            [Sky(0f), WallAt(400f, 400f, alpha: 254)],
            [Sky(0.5f), WallAt(400f, 400f, alpha: 254)],
            [new(600f, 600f)],
            []
        },
        {
            "a shape that came while the sky scrolled: the order is taken up again after it",
            [Sky(0f), ChefAt(100f, 100f), WallAt(400f, 400f), ChefAt(500f, 500f)],
            [Sky(0.5f), ChefAt(100f, 100f), ChefAt(300f, 1200f), WallAt(400f, 400f), ChefAt(540f, 500f)],
            [new(320f, 1240f), new(120f, 140f), new(100f, 1500f), new(570f, 540f)],
            [new(600f, 600f)]
        },
        {
            "a shape that went, the rest moved up the order",
            [Sky(0f), ChefAt(300f, 1200f), ChefAt(100f, 100f)],
            [Sky(0f), ChefAt(100f, 100f)],
            [new(320f, 1240f)],
            [new(120f, 140f), new(900f, 800f)]
        },
        {
            "the same text in a new array counts as changed",
            [Words([1, 2, 3], 200f)],
            [Words([1, 2, 3], 200f)],
            [new(220f, 210f)],
            [new(900f, 1500f)]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damage_holds_every_pixel_that_can_change(string what, DrawCommand[] before, DrawCommand[] now, Vector2[] changed, Vector2[] kept)
    {
        var damage = new FrameDamage();
        damage.Find(before, now, Half, 540, 960);

        var regions = damage.Regions.ToArray();
        var missed = changed.Where(point => !Covered(regions, point)).ToList();
        var spared = kept.Where(point => Covered(regions, point)).ToList();
        Assert.True(missed.Count == 0 && spared.Count == 0, $"{what}: missed {string.Join(", ", missed)}; drawn again though kept {string.Join(", ", spared)}; boxes {string.Join(" ", regions)}");
        Assert.InRange(regions.Length, 0, FrameDamage.MostRegions);
    }

    /// <summary>Many scattered changes are merged down to the few boxes a frame may pass over, and still hold every change.</summary>
    [Fact]
    public void Scattered_changes_merge_into_few_boxes_that_hold_them_all()
    {
        // The ranges stop at 1040 and 1840 so that a 40 x 80 chef starts out wholly on the canvas.
        var random = new Random(25);
        var spots = Enumerable.Range(0, 200).Select(_ => new Vector2(random.Next(0, 1040), random.Next(0, 1840))).ToArray();
        var before = spots.Select(spot => ChefAt(spot.X, spot.Y)).ToArray();
        var now = spots.Select(spot => ChefAt(spot.X + 3f, spot.Y)).ToArray();

        var damage = new FrameDamage();
        damage.Find(before, now, Half, 540, 960);

        var regions = damage.Regions.ToArray();
        Assert.InRange(regions.Length, 1, FrameDamage.MostRegions);
        // The point tested is the centre of the chef's old place. A shift of 3 leaves it covered
        // by the new place too, so it lies in the changed area either way.
        Assert.All(spots, spot => Assert.True(Covered(regions, spot + new Vector2(20f, 40f)), $"{spot} left out"));
    }

    [Fact]
    public void A_frame_drawn_from_the_same_world_twice_changes_nothing_and_one_step_later_only_some_of_the_window()
    {
        using var host = Game.Running();
        var recording = new FrameRecording(new RecordingSink(), _ => WallOpaque);
        var renderer = new Renderer((_, _) => Wall, recording);
        var damage = new FrameDamage();
        renderer.Draw(host.World);
        // StartFrame separates the two drawings, so that Previous holds the first and Commands the
        // second. The world takes no step between them, so the lists must match.
        recording.StartFrame();
        renderer.Draw(host.World);

        damage.Find(recording.Previous, recording.Commands, Half, 540, 960);
        Assert.Equal(0, damage.Count);

        host.RunFor(0.5);
        recording.StartFrame();
        renderer.Draw(host.World);
        damage.Find(recording.Previous, recording.Commands, Half, 540, 960);
        // The upper bound is three quarters of the window, 388,800 of 518,400 pixels. The lower
        // bound of 1 makes sure that half a second of play was seen as a change.
        Assert.InRange(damage.Pixels, 1, 540 * 960 * 3 / 4);
    }

    private static bool Covered(WindowBox[] regions, Vector2 canvasPoint)
    {
        // The cast cuts down to the window pixel that holds the point: (598, 578) becomes (299,
        // 289). Only the scale is applied, which is enough while Half has a zero offset. A box's
        // right and bottom edges lie outside it.
        var (x, y) = ((int)(canvasPoint.X * Half.Scale), (int)(canvasPoint.Y * Half.Scale));
        return regions.Any(box => x >= box.Left && x < box.Left + box.Width && y >= box.Top && y < box.Top + box.Height);
    }

    /// <summary>A tiled sky over the whole canvas, scrolled by <paramref name="offset"/> of a tile.</summary>
    private static DrawCommand Sky(float offset) =>
        DrawCommand.Picture(new Texture2D { Id = 5, Width = 540, Height = 540 }, new Rectangle(offset * 540f, 0f, 540f, 540f * 1920f / 1080f), new Rectangle(540f, 960f, 1080f, 1920f), new Vector2(540f, 960f), 0f, Color.White, new Rectangle(1f, 1f, 538f, 538f));

    /// <summary>
    /// 100 texels are stretched over 400 canvas pixels, so the opaque box from 10 to 90 lands 40 to
    /// 360 pixels into the wall. For a wall at 400 that is 440 to 760: a scrolling sky shows at
    /// (410, 410), in the rim, but not at (600, 600).
    /// </summary>
    private static DrawCommand WallAt(float x, float y, byte alpha = 255) =>
        DrawCommand.Picture(Wall, new Rectangle(0f, 0f, 100f, 100f), new Rectangle(x, y, 400f, 400f), Vector2.Zero, 0f, new Color((byte)255, (byte)255, (byte)255, alpha), WallOpaque);

    /// <summary>
    /// One texel is one canvas pixel here, so a chef at (560, 500) reaches to just before (600,
    /// 580).
    /// </summary>
    private static DrawCommand ChefAt(float x, float y) =>
        DrawCommand.Picture(Chef, new Rectangle(0f, 0f, 40f, 80f), new Rectangle(x, y, 40f, 80f), Vector2.Zero, 0f, Color.White);

    /// <summary>
    /// The cases build a new array for each call, so equal letters still arrive as different
    /// references.
    /// </summary>
    private static DrawCommand Words(int[] letters, float at) => DrawCommand.Text(letters, new Vector2(at, at), 20f, 60f, Color.White);
}
