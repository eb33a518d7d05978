/*
 * Checks GlyphShelves.Pack, which places letters of given sizes in one picture and returns its
 * width, its height and each letter's corner, in the order the letters came. Most sizes come from
 * seeded random numbers, so a failing layout can be made again. One test covers bounds, overlap
 * and wasted space, one a single very wide letter, and one the layout snapped to a grid.
 */
using PizzaHeights.Desktop.Rendering;

namespace PizzaHeights.Tests.Desktop;

public class GlyphShelvesTests
{
    private const int Padding = 4;

    public static TheoryData<int> Seeds => [1, 2, 3];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Letters_lie_inside_the_picture_apart_by_their_padding_and_fill_most_of_it(int seed)
    {
        var random = new Random(seed);
        var letters = Enumerable.Range(0, 160).Select(_ => (random.Next(0, 80), random.Next(0, 100))).ToList();

        var (width, height, corners) = GlyphShelves.Pack(letters, Padding);

        // The corner is the letter's own, inside its padding, so the padded box starts 4 before it
        // and is 8 larger each way. A letter of size zero still takes an 8 x 8 box.
        var boxes = letters.Select((letter, index) => (X: corners[index].X - Padding, Y: corners[index].Y - Padding, W: letter.Item1 + (2 * Padding), H: letter.Item2 + (2 * Padding))).ToList();
        Assert.All(boxes, box => Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.W <= width && box.Y + box.H <= height, $"{box} is outside {width} x {height}"));
        for (var first = 0; first < boxes.Count; first++)
        {
            for (var second = first + 1; second < boxes.Count; second++)
            {
                var (a, b) = (boxes[first], boxes[second]);
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
            }
        }

        var used = boxes.Sum(box => (double)box.W * box.H);
        Assert.True(used / ((double)width * height) > 0.6, $"the letters fill only {used / ((double)width * height):P0} of {width} x {height}");
    }

    [Fact]
    public void A_letter_wider_than_the_rest_together_still_fits()
    {
        // The padded areas add up to 9,225 pixels, a square of about 96, so a width chosen from
        // area alone could not hold the 508 the wide letter needs.
        var (width, _, _) = GlyphShelves.Pack([(500, 10), (1, 1)], Padding);

        Assert.True(width >= 500 + (2 * Padding));
    }

    /// <summary>On a grid of 16 with a padding of 16, one pixel per square of the grid still keeps a pixel clear around every letter.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void On_a_grid_no_two_letters_come_within_a_square_of_each_other(int seed)
    {
        const int Grid = 16;
        var random = new Random(seed);
        var letters = Enumerable.Range(0, 160).Select(_ => (random.Next(1, 80), random.Next(1, 100))).ToList();

        var (width, height, corners) = GlyphShelves.Pack(letters, Grid, Grid);

        Assert.Equal((0, 0), (width % Grid, height % Grid));
        Assert.All(corners, corner => Assert.Equal((0, 0), (corner.X % Grid, corner.Y % Grid)));
        // The squares a letter covers, both ends included: 20 pixels wide at x 32 covers squares 2
        // to 3, as (32 + 20 - 1) / 16 is 3.
        var inked = letters.Select((letter, index) => (
            Left: corners[index].X / Grid, Top: corners[index].Y / Grid,
            Right: (corners[index].X + letter.Item1 - 1) / Grid, Bottom: (corners[index].Y + letter.Item2 - 1) / Grid)).ToList();
        for (var first = 0; first < inked.Count; first++)
        {
            for (var second = first + 1; second < inked.Count; second++)
            {
                var (a, b) = (inked[first], inked[second]);
                // Growing one letter by a square on each side makes neighbours count as touching,
                // diagonal ones too: beside squares 2 to 3, the next letter may start at 5, not 4.
                var touching = a.Left - 1 <= b.Right && b.Left <= a.Right + 1 && a.Top - 1 <= b.Bottom && b.Top <= a.Bottom + 1;
                Assert.False(touching, $"the squares {a} and {b} have no clear square between them");
            }
        }
    }
}
