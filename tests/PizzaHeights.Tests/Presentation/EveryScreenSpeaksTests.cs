using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

/// <summary>
/// Every screen, opened in turn through the desktop's own ad cards and game-services screens, reads in the
/// selected language: the texts that appear only once a screen is open (the sponsor's card, the leaderboard's
/// title, the achievements' names and lines) as well as those present at the start.
/// </summary>
public class EveryScreenSpeaksTests
{
    public static TheoryData<string, string> StopsInEveryLanguage()
    {
        var cases = new TheoryData<string, string>();
        foreach (var table in PizzaHeights.Content.StringTables.Current)
        {
            foreach (var (name, _) in ScreenTour.Stops)
            {
                cases.Add(table.Locale.Code, name);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(StopsInEveryLanguage))]
    public void Every_shown_caption_and_tooltip_of_the_screen_is_a_text_of_the_language(string code, string stop)
    {
        using var host = ScreenTour.Open(stop, code);

        var shown = CaptionCheck.Labels(host.World).Concat(CaptionCheck.Tooltips(host.World))
            .Where(caption => host.World.Find(caption.Path)!.ActiveInHierarchy).ToList();

        Assert.NotEmpty(shown);
        Assert.Empty(CaptionCheck.NotWrittenIn(code, shown));
    }
}
