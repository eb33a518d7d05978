/*
 * Checks the packing of letter boxes into one picture. Random sizes are packed, each returned
 * corner is widened back to its padded box, and the boxes are tested for staying inside, for not
 * overlapping and for wasting little space. A second test covers one very wide letter.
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
        // The upper bounds are exclusive, so sizes run from 0 to 79 by 0 to 99, and empty letters
        // are packed as well.
        var letters = Enumerable.Range(0, 160).Select(_ => (random.Next(0, 80), random.Next(0, 100))).ToList();

        var (width, height, corners) = GlyphShelves.Pack(letters, Padding);

        // A corner is where the letter itself starts, inside its padding: a 10 x 20 letter at (4,
        // 4) owns the 18 x 28 box at (0, 0).
        var boxes = letters.Select((letter, index) => (X: corners[index].X - Padding, Y: corners[index].Y - Padding, W: letter.Item1 + (2 * Padding), H: letter.Item2 + (2 * Padding))).ToList();
        Assert.All(boxes, box => Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.W <= width && box.Y + box.H <= height, $"{box} is outside {width} x {height}"));
        for (var first = 0; first < boxes.Count; first++)
        {
            for (var second = first + 1; second < boxes.Count; second++)
            {
                var (a, b) = (boxes[first], boxes[second]);
                // Strict comparisons let boxes share an edge, since each already carries its own
                // padding.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
            }
        }

        var used = boxes.Sum(box => (double)box.W * box.H);
        Assert.True(used / ((double)width * height) > 0.6, $"the letters fill only {used / ((double)width * height):P0} of {width} x {height}");
    }

    [Fact]
    public void A_letter_wider_than_the_rest_together_still_fits()
    {
        var (width, _, _) = GlyphShelves.Pack([(500, 10), (1, 1)], Padding);

        Assert.True(width >= 500 + (2 * Padding));
    }
}
