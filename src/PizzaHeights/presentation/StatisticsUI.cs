/*
 * Copies the saved statistics and the play time into labels when the panel is shown, then about
 * once a second from the ticks.
 */
using System.Globalization;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Persistence;
using PizzaHeights.Tower;

namespace PizzaHeights.Presentation;

/// <summary>The statistics panel's figures, brought up to date while the panel is open.</summary>
public sealed class StatisticsUI : Behaviour
{
    public const float RefreshSeconds = 1f;

    public PlayTimeKeeper keeper = null!;
    public Label timePlayed = null!;
    public Label coinsEarned = null!;
    public Label pizzasSold = null!;
    public Label floorsBought = null!;
    public Label prestiges = null!;
    public Label bestTower = null!;

    private float sinceRefresh;

    protected override void OnShown() => Refresh();

    protected override void OnTick(float deltaSeconds)
    {
        sinceRefresh += deltaSeconds;
        if (sinceRefresh >= RefreshSeconds)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        // Zeroed here, not in the tick, so showing the panel also starts a full wait.
        sinceRefresh = 0;
        // Fetched afresh each time, because an imported game replaces MyData.
        var statistics = DataManagerJson.PlayerDataSet.MyData.Statistics;
        // Whole minutes, rounded down, then split: 7384 seconds give 123 minutes, passed on as 2
        // and 3.
        var minutes = (long)Math.Floor(keeper.SecondsPlayed / 60);
        LocalizedText.Show(timePlayed, minutes / 60, minutes % 60);
        coinsEarned.Text = Amount(statistics.CoinsEarned);
        pizzasSold.Text = Amount(statistics.PizzasSold);
        floorsBought.Text = Whole(statistics.FloorsBought);
        prestiges.Text = Whole(statistics.Prestiges);
        bestTower.Text = Whole(statistics.BestTower);
    }

    /// <summary>
    /// With no UI manager the amount is written as a plain whole number, so 1234.6 reads "1235".
    /// </summary>
    private static string Amount(double amount) =>
        UIManager.Instiance?.NumberFormatter(amount) ?? amount.ToString("0", CultureInfo.InvariantCulture);

    private static string Whole(int count) => count.ToString(CultureInfo.InvariantCulture);
}
