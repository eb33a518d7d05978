
/*
 * Opens the card for coins earned while away and checks its texts, its independence from the
 * panels and its Collect button. Each case has a new headless host, and the card is opened through
 * the UI manager with the revenue first and the minutes second.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;

namespace PizzaHeights.Tests.Presentation;

public sealed class OfflineRevenuePanelTests : IDisposable
{
    private const string Card = "Canvas/Popups/OfflineRevenue";

    private readonly HeadlessHost host = GameHost.Start();

    public void Dispose() => host.Dispose();

    private string TextAt(string path) => host.World.Find(path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Minutes split into hours and a remainder, both with two digits: 90 is "01h 30m". A revenue
    /// of 0.25 rounds to "0" and the card still opens.
    /// </summary>
    [Theory]
    [InlineData(90, 600.0, "01h 30m", "600")]
    [InlineData(120, 1500.0, "02h 00m", "1.5K")]
    [InlineData(5, 2_500_000.0, "00h 05m", "2.5M")]
    [InlineData(1, 0.25, "00h 01m", "0")]
    [InlineData(59, 999.5, "00h 59m", "1000")]
    public void The_card_shows_the_coins_and_the_time_away(int minutes, double revenue, string time, string coins)
    {
        host.Ui().OpenOfflineRevenuePanel(revenue, minutes);

        Assert.True(host.IsShown(Card));
        Assert.Equal(time, TextAt(Card + "/Time"));
        Assert.Equal(coins, TextAt(Card + "/Revenue"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_card_shows_over_what_is_open_without_closing_locking_or_sound(bool settingsOpen)
    {
        if (settingsOpen)
        {
            host.Click("Canvas/HUD/Settings");
        }

        // Counted after the settings click, because opening that panel plays a sound of its own.
        var soundsBefore = host.Audio.Played.Count;

        host.Ui().OpenOfflineRevenuePanel(600, 90);

        // The panel, the close button and the camera lock must each stay as they were, whether
        // settings was open or not.
        Assert.Equal(settingsOpen, host.IsShown("Canvas/Panels/Settings"));
        Assert.Equal(settingsOpen, host.IsShown("Canvas/CloseButton"));
        Assert.Equal(settingsOpen, host.Cam().panelActive);
        Assert.Equal(soundsBefore, host.Audio.Played.Count);
    }

    [Fact]
    public void Collect_puts_the_card_away()
    {
        host.Ui().OpenOfflineRevenuePanel(600, 90);

        host.Click(Card + "/Collect");

        Assert.False(host.IsShown(Card));
    }
}
