namespace PizzaHeights.Content;

/// <summary>
/// The research lines of "research.json", in the order the research panel shows them and applies their
/// prices, and what research points buy: minutes off the running research.
/// </summary>
public sealed record ResearchLines(ResearchSpeedUp SpeedUp, List<ResearchLine> Lines) : ICheckedContent
{
    public const string FileName = "research.json";

    /// <summary>Three pages of the research panel's cards: enough room to grow, and a page row that stays short.</summary>
    public const int MostLines = 12;

    private static readonly AuthoredContent<ResearchLines> Authored = new(text => Parse(text(FileName), FileName));

    public static ResearchLines Current => Authored.Value;

    public static ResearchLines Parse(string json, string fileName) => ContentFile.Parse(json, fileName, ContentJson.Default.ResearchLines);

    void ICheckedContent.Check(ContentCheck check)
    {
        if (check.Present("speedUp", SpeedUp))
        {
            check.InRange("speedUp.researchPoints", SpeedUp.ResearchPoints, 1, 1000);
            check.InRange("speedUp.minutes", SpeedUp.Minutes, 1, 24 * 60);
        }

        if (!check.Present("lines", Lines) || !check.NotEmpty("lines", Lines.Count))
        {
            return;
        }

        check.AtMost("lines", Lines.Count, MostLines);

        for (var i = 0; i < Lines.Count; i++)
        {
            if (check.Present($"lines[{i}]", Lines[i]))
            {
                Lines[i].Check(check, $"lines[{i}]");
            }
        }

        check.Unique("lines.key", Lines.Where(line => line?.Key is not null).Select(line => line.Key));
    }
}
