/*
 * Turns once-a-second looks at the tower, the research and the wallet into the dated figures of a
 * long game. Second keeps the running state: the current run's highest floor, the levels already
 * logged and the open stretch with nothing in reach of the wallet. Prestiged closes a run from
 * that state and resets the per-run part, while levels and stretches carry on across runs. Figures
 * adds the unfinished run and the open stretch to what was gathered.
 */
using PizzaHeights.Persistence;

namespace PizzaHeights.Sim;

/// <summary>Watches a run once a game second for the figures of the long game.</summary>
public sealed class LongGameLog
{
    private readonly List<RunFigure> runs = [];
    private readonly List<MomentFigure> prestigeLevels = [];
    private readonly List<MomentFigure> researchLevels = [];
    private readonly List<Purchase> offers = [];
    private MomentFigure? lastResearch;
    private double runStart;
    private int topFloor;
    private int previousTop;
    private double? toPreviousTop;
    private int levelSeen;
    private int researchSeen = -1;
    private double? boughtNothingSince;
    private double longest;
    private double longestInFirstDay;
    private int returns;
    private int returnsWithNothing;

    /// <summary>At the end of every game second, after the player's turn.</summary>
    public void Second(double gameSeconds, double clockDays)
    {
        var floors = Storefront.Tower.kitchens.Count - 1;
        topFloor = Math.Max(topFloor, floors);
        if (runs.Count > 0 && toPreviousTop is null && floors >= previousTop)
        {
            toPreviousTop = gameSeconds - runStart;
        }

        var level = Math.Max(DataManagerJson.PlayerDataSet.MyData.prestigeLevel, 1);
        // Each level gets its own entry even when several come at once: going from 1 to 4 logs 2,
        // 3 and 4 at the same moment. Level 1 is the start and gets none.
        for (var reached = Math.Max(levelSeen + 1, 2); reached <= level; reached++)
        {
            prestigeLevels.Add(new MomentFigure(reached, gameSeconds, clockDays));
        }

        levelSeen = Math.Max(levelSeen, level);
        var done = ResearchDesk.LevelsDone();
        for (var reached = Math.Max(researchSeen + 1, 1); reached <= done; reached++)
        {
            researchLevels.Add(new MomentFigure(reached, gameSeconds, clockDays));
        }

        researchSeen = Math.Max(researchSeen, done);
        if (lastResearch is null && ResearchDesk.AllDone())
        {
            lastResearch = new MomentFigure(done, gameSeconds, clockDays);
        }

        WatchWallet(gameSeconds);
    }

    /// <summary>The prestige just taken ends the run: what it gave, and the next run begins.</summary>
    public void Prestiged(double gameSeconds, int experience, int levelsGained)
    {
        runs.Add(new RunFigure(runs.Count + 1, runStart, gameSeconds - runStart, topFloor, true, experience, levelsGained, toPreviousTop));
        // Has to come before topFloor is reset below, since the next run is timed against the top
        // this one reached.
        previousTop = topFloor;
        runStart = gameSeconds;
        topFloor = 1;
        toPreviousTop = null;
    }

    /// <summary>A session player is back: the offline earnings are paid; is there something to buy with them?</summary>
    public void Returned()
    {
        returns++;
        if (!CanBuySomething())
        {
            returnsWithNothing++;
        }
    }

    public LongGameFigures Figures(double gameSeconds, int tips, int spins, int boosts)
    {
        // The run under way goes into a new array only, so the list keeps finished runs and play
        // can go on afterwards.
        var all = runs.Append(new RunFigure(runs.Count + 1, runStart, gameSeconds - runStart, topFloor, false, 0, 0, toPreviousTop)).ToArray();
        var open = boughtNothingSince is { } since ? gameSeconds - since : 0;
        return new LongGameFigures(
            all,
            prestigeLevels,
            researchLevels,
            lastResearch,
            Math.Max(longest, open),
            longestInFirstDay,
            tips,
            spins,
            boosts,
            returns,
            returnsWithNothing);
    }

    /// <summary>A stretch in which the wallet pays for nothing: no level, no floor, no research line open to unlock.</summary>
    private void WatchWallet(double gameSeconds)
    {
        if (!CanBuySomething())
        {
            // The second just ended already counts, so the stretch opens at its start: nothing in
            // reach at 10, 11 and 12, then something at 13, gives since = 9 and 13 - 1 - 9 = 3
            // seconds.
            boughtNothingSince ??= gameSeconds - 1;
            return;
        }

        if (boughtNothingSince is { } since)
        {
            var stretch = gameSeconds - 1 - since;
            longest = Math.Max(longest, stretch);
            // Only the part before 86,400 counts here: a stretch from 86,000 to 87,000 gives 400
            // seconds.
            if (since < 24 * 3600)
            {
                longestInFirstDay = Math.Max(longestInFirstDay, Math.Min(gameSeconds - 1, 24 * 3600) - since);
            }

            boughtNothingSince = null;
        }
    }

    private bool CanBuySomething()
    {
        var coins = Storefront.Wallet.GetCoin();
        Storefront.Offers(offers);
        // A null unlock price compares as false, so the offers alone then decide.
        return offers.Any(offer => offer.Price <= coins) || ResearchDesk.NextUnlockPrice() <= coins;
    }
}
