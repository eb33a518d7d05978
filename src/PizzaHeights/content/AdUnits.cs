namespace PizzaHeights.Content;

/// <summary>
/// The five rewarded-ad units of the publisher's account, from "ads.json": the default unit loaded at
/// start and one unit per reward button. Each is an account part, a slash and a unit number.
/// </summary>
public sealed record AdUnits(string AdUnitId, string OffReward, string ResearchSpeeder, string Taxx2, string FreeCash) : ICheckedContent
{
    public const string FileName = "ads.json";

    private static readonly AuthoredContent<AdUnits> Authored = new(text => Parse(text(FileName), FileName));

    public static AdUnits Current => Authored.Value;

    public static AdUnits Parse(string json, string fileName) => ContentFile.Parse(json, fileName, ContentJson.Default.AdUnits);

    void ICheckedContent.Check(ContentCheck check)
    {
        check.AdUnit("adUnitId", AdUnitId);
        check.AdUnit("offReward", OffReward);
        check.AdUnit("researchSpeeder", ResearchSpeeder);
        check.AdUnit("taxx2", Taxx2);
        check.AdUnit("freeCash", FreeCash);
    }
}
