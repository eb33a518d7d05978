using PizzaHeights.Desktop.Rendering;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// The opaque box of a sprite hides what is behind it from the window's redraw, so a texel in it that is
/// not opaque, or that is sampled with one that is not, would let a stale picture show through.
/// </summary>
public class OpaqueTexelsTests
{
    public static TheoryData<string, string[], bool> Pictures => new()
    {
        { "opaque throughout", ["#######", "#######", "#######", "#######", "#######"], true },
        { "a soft rim round an opaque middle", ["..:::..", ".:###:.", ":#####:", ".:###:.", "..:::.."], true },
        { "a hole beside the centre", ["#######", "#######", "##.####", "#######", "#######"], true },
        { "a window in the middle", ["#######", "#######", "###.###", "#######", "#######"], false },
        { "a roof: a narrow top over a wide body", ["...#...", "..###..", "#######", "#######", "#######", "#######"], true },
        { "see-through throughout", [":::::", ":::::", ":::::"], false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_box_holds_only_opaque_texels_whose_neighbours_are_opaque_too(string what, string[] rows, bool hasBox)
    {
        var (width, height) = (rows[0].Length, rows.Length);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                rgba[(((y * width) + x) * 4) + 3] = rows[y][x] switch { '#' => 255, ':' => 128, _ => 0 };
            }
        }

        var box = OpaqueTexels.Inner(rgba, width, height);

        Assert.True(box.HasValue == hasBox, $"{what}: {(box.HasValue ? $"a box {box}" : "no box")}");
        if (box is not { } found)
        {
            return;
        }

        for (var y = (int)found.Y - 1; y <= (int)(found.Y + found.Height); y++)
        {
            for (var x = (int)found.X - 1; x <= (int)(found.X + found.Width); x++)
            {
                Assert.True(rows[y][x] == '#', $"{what}: texel {x},{y} by the box {found} is not opaque");
            }
        }
    }
}
