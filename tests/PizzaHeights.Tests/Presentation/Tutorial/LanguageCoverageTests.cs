/*
 * Starts a headless game in each shipped language and hands its labels, then its tooltips, to
 * CaptionCheck, which returns the captions that are not written in that language, so a passing
 * game gives an empty list. The last test feeds the check made-up captions to prove that it can
 * fail.
 */
using PizzaHeights.Headless;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation.Tutorial;

/// <summary>Every text a player reads, captions and tooltips, is written in the selected language.</summary>
public class LanguageCoverageTests
{
    public static TheoryData<string> Languages() => [.. PizzaHeights.Content.StringTables.Current.Select(table => table.Locale.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_of_the_game_is_a_text_of_the_selected_language(string code)
    {
        using var host = GameHost.Start(new HeadlessOptions { Language = code });
        host.Step();

        Assert.Empty(CaptionCheck.NotWrittenIn(code, CaptionCheck.Labels(host.World)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_tooltip_is_a_text_of_the_selected_language_and_follows_a_change(string code)
    {
        using var host = GameHost.Start();
        var texts = host.World.Services.Localization;
        texts.SelectedLocale = texts.Find(code);

        var tooltips = CaptionCheck.Tooltips(host.World).ToList();

        // An empty list would pass the next check without a single tooltip having been read.
        Assert.NotEmpty(tooltips);
        Assert.Empty(CaptionCheck.NotWrittenIn(code, tooltips));
    }

    [Fact]
    public void A_caption_written_into_the_code_is_caught_whatever_its_language()
    {
        (string, string)[] captions = [("a", "Seviye: 12"), ("b", "1.5K"), ("c", "Collect"), ("d", "Türkçe"), ("e", "Topla now")];

        // Figures such as "1.5K" pass, while one foreign word is enough to be caught, as in "Topla
        // now".
        Assert.Equal(["c: \"Collect\"", "e: \"Topla now\""], CaptionCheck.NotWrittenIn("tr", captions));
    }
}
