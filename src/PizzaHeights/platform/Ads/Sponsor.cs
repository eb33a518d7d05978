namespace PizzaHeights.Platform.Ads;

/// <summary>Who a sponsor card is from, and what it says.</summary>
public sealed record Sponsor(string Name, string Slogan)
{
    private static readonly Sponsor[] All =
    [
        new("Golden Crust Flour", "The dough that rises to every occasion"),
        new("Basil Brothers Farm", "Fresh leaves, picked this morning"),
        new("Mozza Mountain Dairy", "Cheese that stretches from here to the roof"),
    ];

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
