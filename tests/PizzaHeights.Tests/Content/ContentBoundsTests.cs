/*
 * Checks how many entries the content lists may hold, using copies of the game's own JSON files
 * lengthened in memory. Grown makes every copy. The refusal test hands one to the parser of its
 * file and expects an InvalidDataException, while the screen tests pass the copies through
 * HeadlessOptions.Reading to a headless game, click through its pages and ask LayoutCheck for
 * problems. The copies must reach the options before ScreenTour.Open, because
 * ResearchLines.Current and the screens are then read from the game that was opened.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Content;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Content;

/// <summary>
/// The content may grow as far as its screens show it and no further: more than that is refused at the
/// start, naming the list, and up to that the screens lay it out.
/// </summary>
public class ContentBoundsTests
{
    /// <summary>
    /// Each list is one entry over its limit. The shop's limit covers two lists together: 3 items
    /// of type TimeBreak in the game's file and 10 coinPacks make 13, against at most 12.
    /// </summary>
    public static TheoryData<string, string> TooLong() => new()
    {
        { StringTables.LanguagesFile, "languages holds 7 entries, but its screen shows at most 6" },
        { ResearchLines.FileName, "lines holds 13 entries, but its screen shows at most 12" },
        { ShopValues.FileName, "items of type TimeBreak and coinPacks holds 13 entries, but its screen shows at most 12" },
    };

    [Theory]
    [MemberData(nameof(TooLong))]
    public void A_list_longer_than_its_screen_shows_is_refused_naming_it(string file, string problem)
    {
        // Every copy gets a code, key or hour of its own, so that the length is what the parser
        // has to complain about and not a repeated entry.
        var grown = file switch
        {
            StringTables.LanguagesFile => Grown(file, "languages", 7, (entry, i) => entry["code"] = "x" + i),
            ResearchLines.FileName => Grown(file, "lines", ResearchLines.MostLines + 1, (entry, i) => entry["key"] = "Line" + i),
            _ => Grown(file, "coinPacks", 10, (entry, i) => entry["hour"] = i + 1),
        };

        // The parse is wrapped in a delegate so that it runs inside Assert.Throws, which accepts
        // exactly InvalidDataException and no derived type.
        Action read = file switch
        {
            StringTables.LanguagesFile => () => ContentFile.Parse(grown, file, ContentJson.Default.LanguageList),
            ResearchLines.FileName => () => ResearchLines.Parse(grown, file),
            _ => () => ShopValues.Parse(grown, file),
        };

        Assert.Contains(problem, Assert.Throws<InvalidDataException>(read).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_seventh_item_a_sixth_language_and_a_fifth_research_line_find_their_places_on_their_screens()
    {
        // The language change ignores the index and writes "pt" each time, so it suits a list that
        // grows by one entry only; two added entries would share a code, which the language list
        // refuses. The new language also needs a table, and gets the English one under its own
        // file name.
        var copies = new Dictionary<string, string>
        {
            [ResearchLines.FileName] = Grown(ResearchLines.FileName, "lines", ResearchPanel.CardsPerPage + 1, (entry, i) => entry["key"] = "ResearchLine" + i),
            [ShopValues.FileName] = Grown(ShopValues.FileName, "items", 7, (entry, i) => entry["itemName"] = "Item" + i, first: 0),
            [StringTables.LanguagesFile] = Grown(StringTables.LanguagesFile, "languages", 6, (entry, _) => { entry["code"] = "pt"; entry["name"] = "Português"; }),
            ["strings-pt.json"] = ContentFile.ReadEmbedded(StringTables.FileOf("en")),
        };

        foreach (var stop in new[] { "shop", "settings", "research" })
        {
            using var host = ScreenTour.Open(stop, options: new HeadlessOptions().Reading(copies));

            Assert.Equal(6, host.World.Services.Localization.AvailableLocales.Count);
            // Slot6 is the seventh slot counted from zero. The second half of the condition lets
            // the settings and research stops pass, where the shop is not the open screen.
            Assert.True(host.IsShown("Canvas/Panels/Shop/Inventory/Slot6") || stop != "shop");
            Assert.Equal(ResearchPanel.CardsPerPage + 1, ResearchLines.Current.Lines.Count);
            Assert.Empty(LayoutCheck.Problems(host.World));
        }
    }

    [Fact]
    public void A_fifth_research_line_is_on_the_second_page_and_every_page_keeps_to_the_panel()
    {
        var copies = new Dictionary<string, string>
        {
            [ResearchLines.FileName] = Grown(ResearchLines.FileName, "lines", ResearchPanel.CardsPerPage + 1, (entry, i) => entry["key"] = "ResearchLine" + i),
        };
        using var host = ScreenTour.Open("research", options: new HeadlessOptions().Reading(copies));
        var lines = ResearchLines.Current.Lines;
        // The list is CardsPerPage + 1 long, so its last entry is the only one on the second page.
        var fifth = $"{ResearchPanel.PanelPath}/{lines[^1].Key}";

        Assert.Equal(ResearchPanel.CardsPerPage + 1, lines.Count);
        Assert.True(host.IsShown($"{ResearchPanel.PanelPath}/{lines[0].Key}"));
        Assert.False(host.IsShown(fifth));
        Assert.Empty(LayoutCheck.Problems(host.World));

        host.Click($"{ResearchPanel.PanelPath}/Pages/Next");
        // The second click comes when the last page is already open and must change nothing: the
        // number stays "2 / 2" and Next is dimmed.
        host.Click($"{ResearchPanel.PanelPath}/Pages/Next");

        Assert.True(host.IsShown(fifth));
        Assert.False(host.IsShown($"{ResearchPanel.PanelPath}/{lines[0].Key}"));
        Assert.True(host.World.Require<Button>($"{ResearchPanel.PanelPath}/Pages/Next").Dimmed);
        Assert.Equal("2 / 2", host.World.Require<Label>($"{ResearchPanel.PanelPath}/Pages/Number").Text);
        Assert.Empty(LayoutCheck.Problems(host.World));

        host.Click($"{ResearchPanel.PanelPath}/Pages/Previous");

        Assert.True(host.IsShown($"{ResearchPanel.PanelPath}/{lines[0].Key}"));
        Assert.False(host.IsShown(fifth));
    }

    [Fact]
    public void Offers_past_a_page_turn_to_a_second_one_within_the_shop()
    {
        // The pack added at index 2 gets hour 40 + 2 = 42, which is where the name CoinPack42
        // below comes from.
        var copies = new Dictionary<string, string>
        {
            [ShopValues.FileName] = Grown(ShopValues.FileName, "coinPacks", 3, (entry, i) => entry["hour"] = 40 + i),
        };
        using var host = ScreenTour.Open("shop", options: new HeadlessOptions().Reading(copies));
        host.Click("Canvas/Panels/Shop/TimeButton");
        const string Tab = "Canvas/Panels/Shop/TimeLapseTab";

        Assert.False(host.IsShown($"{Tab}/CoinPack42"));
        Assert.Empty(LayoutCheck.Problems(host.World));

        host.Click($"{Tab}/Pages/Next");

        Assert.True(host.IsShown($"{Tab}/CoinPack42"));
        Assert.False(host.IsShown($"{Tab}/TimeBreak1"));
        Assert.Empty(LayoutCheck.Problems(host.World));
    }

    /// <summary>
    /// With a single page the row must be missing from the world altogether, not just hidden, hence
    /// Find and null in place of IsShown.
    /// </summary>
    [Fact]
    public void The_game_own_research_lines_and_offers_need_no_page_row()
    {
        using var host = ScreenTour.Open("research");

        Assert.Null(host.World.Find($"{ResearchPanel.PanelPath}/Pages"));
        Assert.Null(host.World.Find("Canvas/Panels/Shop/BuffTab/Pages"));
        Assert.Null(host.World.Find("Canvas/Panels/Shop/TimeLapseTab/Pages"));
    }

    /// <summary>The game's own file with its list grown to <paramref name="count"/> by copies of its entry <paramref name="first"/>, each changed to be its own.</summary>
    private static string Grown(string file, string list, int count, Action<JsonObject, int> own, int first = 0)
    {
        var root = JsonNode.Parse(ContentFile.ReadEmbedded(file))!;
        var entries = root[list]!.AsArray();
        // Starts behind the last existing entry, so the game's own entries stay as they are and
        // the change receives the zero-based place of the new one. A list that already holds count
        // entries comes back unlengthened.
        for (var i = entries.Count; i < count; i++)
        {
            // A JSON node can have only one parent, so the entry has to be cloned before it is
            // added again; the clone also keeps the change away from the entry it was copied from.
            var copy = entries[first]!.DeepClone().AsObject();
            own(copy, i);
            entries.Add(copy);
        }

        return root.ToJsonString();
    }
}
