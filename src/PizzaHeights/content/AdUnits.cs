namespace PizzaHeights.Content;

/// <summary>
/// The five rewarded-ad units of the publisher's account, from "ads.json": the default unit loaded at
/// start and one unit per reward button. Each is an account part, a slash and a unit number.
/// </summary>
public sealed record AdUnits(string AdUnitId, string OffReward, string ResearchSpeeder, string Taxx2, string FreeCash)
{
    public const string FileName = "ads.json";

    private static readonly Lazy<AdUnits> Authored = new(() => Parse(ContentFile.ReadAuthored(FileName), FileName));

    public static AdUnits Current => Authored.Value;

    public static AdUnits Parse(string json, string fileName)
    {
        var units = ContentFile.Parse(json, fileName, ContentJson.Default.AdUnits);
        var check = new ContentCheck(fileName);
        check.AdUnit("adUnitId", units.AdUnitId);
        check.AdUnit("offReward", units.OffReward);
        check.AdUnit("researchSpeeder", units.ResearchSpeeder);
        check.AdUnit("taxx2", units.Taxx2);
        check.AdUnit("freeCash", units.FreeCash);
        check.ThrowIfBroken();
        return units;
    }
}
