/*
 * Checks that Countdown.Text drops the fraction of a second (59.9 reads 00:00:59) and lets the
 * hours outgrow two digits, so 360000 reads 100:00:00.
 */
using PizzaHeights.Boosts;

namespace PizzaHeights.Tests.Boosts;

public class CountdownTests
{
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(60f, "00:01:00")]
    [InlineData(59.5f, "00:00:59")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(360000f, "100:00:00")]
    [InlineData(0.5f, "00:00:00")]
    public void The_buff_and_research_countdowns_read_whole_hours_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, Countdown.Text(seconds));
}
