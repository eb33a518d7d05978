/*
 * Checks that a label's text is split in two where the halves come out most even.
 */
using PizzaHeights.Platform.Localization;

namespace PizzaHeights.Tests.Platform.Localization;

public class LocalizedLabelTests
{
    /// <summary>
    /// In "Not enough gems" the spaces sit at 3 and 10 and the middle at 7.5, so the second space
    /// becomes the break.
    /// </summary>
    [Theory]
    [InlineData("Not enough gems", "Not enough\ngems")]
    [InlineData("Not enough research points", "Not enough\nresearch points")]
    [InlineData("Yeterli araştırma puanı yok", "Yeterli araştırma\npuanı yok")]
    [InlineData("Gemme insufficienti", "Gemme\ninsufficienti")]
    [InlineData("insufficienti", "insufficienti")]
    public void Two_lines_break_at_the_space_nearest_the_middle_and_one_word_stays_whole(string text, string lines)
    {
        Assert.Equal(lines, LocalizedLabel.Balanced(text));
    }
}
