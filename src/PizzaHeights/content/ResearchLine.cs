namespace PizzaHeights.Content;

/// <summary>
/// One authored research line: its preference key (unique), icon, unlock price in coins, the prestige
/// level it needs, the achievement its unlock grants, and per level the minutes it takes and the
/// percentage it adds to the pizza price.
/// </summary>
public sealed record ResearchLine(
    string Key,
    string Icon,
    double CoinPrice,
    int RequiredLevel,
    string Achievement,
    float[] ResearchTime,
    int[] Value)
{
    /// <summary>The research panel has three level rows per line, and a line is done after its third level.</summary>
    public const int Levels = 3;

    /// <summary>A week: a longer level would read as broken.</summary>
    public const float LongestMinutes = 7 * 24 * 60;

    internal void Check(ContentCheck check, string field)
    {
        check.Text(field + ".key", Key);
        check.Text(field + ".icon", Icon);
        check.OneOf(field + ".achievement", Achievement, ServicesValues.AchievementConstants);
        check.Positive(field + ".coinPrice", CoinPrice);
        check.InRange(field + ".requiredLevel", RequiredLevel, 1, 100);
        if (check.Present(field + ".researchTime", ResearchTime) && check.Count(field + ".researchTime", ResearchTime.Length, Levels))
        {
            for (var i = 0; i < ResearchTime.Length; i++)
            {
                check.InRange($"{field}.researchTime[{i}]", ResearchTime[i], 1f / 60f, LongestMinutes);
            }
        }

        if (check.Present(field + ".value", Value) && check.Count(field + ".value", Value.Length, Levels))
        {
            for (var i = 0; i < Value.Length; i++)
            {
                // Ten percent of the starting price of 10 coins is one coin: a smaller step would raise nothing.
                check.InRange($"{field}.value[{i}]", Value[i], 10, 100);
            }
        }
    }
}
