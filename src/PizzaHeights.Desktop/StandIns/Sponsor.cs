namespace PizzaHeights.Desktop.StandIns;

/// <summary>Who a sponsor card is from: its name and its line are texts of the string tables, under the sponsor's key.</summary>
public sealed record Sponsor(string Key)
{
    public static readonly Sponsor[] All = [new("flour"), new("basil"), new("mozza")];

    public string NameKey => $"sponsor.{Key}.name";

    public string SloganKey => $"sponsor.{Key}.slogan";

    /// <summary>Each ad unit always brings the same sponsor, so a scripted run looks the same every time.</summary>
    public static Sponsor For(string adUnitId)
    {
        var sum = 0;
        foreach (var c in adUnitId)
        {
            sum += c;
        }

        return All[sum % All.Length];
    }
}
