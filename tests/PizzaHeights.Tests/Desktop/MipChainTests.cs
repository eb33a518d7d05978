/*
 * Pins down the layout and the averaging of MipChain. ByteCount sizes one buffer for all levels,
 * the caller copies the full picture to its start, and Build then fills in the smaller levels
 * behind it in the same buffer.
 */
using PizzaHeights.Desktop.Rendering;

namespace PizzaHeights.Tests.Desktop;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 4, 1, 4)]
    [InlineData(4, 2, 2, 3, (8 + 2 + 1) * 2)]
    [InlineData(3, 5, 4, 3, (15 + 2 + 1) * 4)]
    [InlineData(960, 1680, 4, 11, 8601452)]
    public void The_chain_goes_down_to_one_pixel_halving_each_side_rounded_down(int width, int height, int channels, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(bytes, MipChain.ByteCount(width, height, channels));
    }

    [Fact]
    public void Each_pixel_of_a_level_is_the_rounded_mean_of_the_four_above_it()
    {
        byte[] picture =
        [
            0, 10, 100, 200,
            4, 11, 101, 201,
        ];
        var chain = new byte[MipChain.ByteCount(4, 2, 1)];
        picture.CopyTo(chain, 0);

        MipChain.Build(chain, 4, 2, 1);

        // The first 8 bytes are the 4 x 2 picture. Then (0 + 10 + 4 + 11) / 4 = 6.25 gives 6, 602
        // / 4 = 150.5 gives 151, and the last level averages those two: 78.5 gives 79.
        Assert.Equal(new byte[] { 6, 151, 79 }, chain[8..]);
    }

    [Fact]
    public void An_odd_edge_is_averaged_with_itself_where_no_pixel_lies_beyond_it()
    {
        // 3 x 1 halves to 1 x 1 from the first two columns; the level below a single row stays a single row.
        byte[] picture = [10, 20, 250];
        var chain = new byte[MipChain.ByteCount(3, 1, 1)];
        picture.CopyTo(chain, 0);

        MipChain.Build(chain, 3, 1, 1);

        Assert.Equal(new byte[] { 10, 20, 250, 15 }, chain);
    }

    [Fact]
    public void Channels_are_averaged_each_on_its_own()
    {
        byte[] picture = [255, 0, 0, 255, 0, 255, 0, 0];
        var chain = new byte[MipChain.ByteCount(2, 1, 4)];
        picture.CopyTo(chain, 0);

        MipChain.Build(chain, 2, 1, 4);

        // Halves round up, so 255 and 0 give 127.5 and then 128.
        Assert.Equal(new byte[] { 128, 128, 0, 128 }, chain[8..]);
    }
}
