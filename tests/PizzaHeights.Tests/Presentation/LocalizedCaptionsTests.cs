/*
 * Compares the captions of the started game between languages and checks that a change of language
 * reaches them during play. Captions starts a host in a given language and lets Collect walk the
 * object tree into a dictionary from path to text, so the same caption can be looked up in both.
 * Two small patterns then decide which texts contain words that need translating at all.
 */
using System.Text.RegularExpressions;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

public partial class LocalizedCaptionsTests
{
    [Fact]
    public void Every_caption_a_player_reads_changes_with_the_language()
    {
        // With no language given the game starts in English, which is the side the Turkish texts
        // are held against.
        var english = Captions(language: null);
        var turkish = Captions(language: "tr");

        // A caption is reported when it holds a word once its tags are gone and reads the same in
        // both languages. Tags go first because "size" inside one would count as a word. Names of
        // languages and keys may stay the same. A path missing from the Turkish side looks up as
        // null and is not reported.
        var untranslated = english
            .Where(caption => Word().IsMatch(Tag().Replace(caption.Value, "")) && turkish.GetValueOrDefault(caption.Key) == caption.Value && !IsLanguageName(caption.Value) && !CaptionCheck.IsKeyName(caption.Value))
            .Select(caption => $"{caption.Key}: \"{caption.Value}\"");

        Assert.Empty(untranslated);
    }

    [Fact]
    public void No_caption_shows_a_key_of_the_tables()
    {
        var keys = PizzaHeights.Content.StringTables.Current[0].Texts.Keys.ToHashSet();

        // A caption equal to a key would mean that the lookup had shown the key itself instead of
        // its text.
        Assert.DoesNotContain(Captions(language: "tr"), caption => keys.Contains(caption.Value));
    }

    [Fact]
    public void A_change_of_language_in_play_rewrites_the_captions_at_once_keeping_their_values()
    {
        using var host = GameHost.Start();
        var texts = host.World.Services.Localization;
        Assert.Equal("Level: 1", host.Text("Tower/Floor0/Unlocked/Level"));

        texts.SelectedLocale = texts.Find("tr");

        // The word changes but the level number stays, so the caption is rewritten together with
        // its value.
        Assert.Equal("Seviye: 1", host.Text("Tower/Floor0/Unlocked/Level"));
        Assert.Equal("1. kat mutfağı", host.Text("Canvas/Panels/KitchenPanel/Title"));
        texts.SelectedLocale = texts.Find("en");
        Assert.Equal("Floor 1 kitchen", host.Text("Canvas/Panels/KitchenPanel/Title"));
    }

    [Fact]
    public void The_offline_card_gives_the_time_away_in_the_selected_language()
    {
        using var host = GameHost.Start(new HeadlessOptions { Language = "tr" });
        host.Quit();
        // The clock moves between quitting and restarting, so this counts as time away. 90.7
        // minutes is one hour and 30.7 minutes, shown as 30: the fraction is dropped, not rounded
        // up.
        host.Clock.Advance(TimeSpan.FromMinutes(90.7));
        host.Restart();
        host.Step();

        Assert.Equal("01sa 30dk", host.Text("Canvas/Popups/OfflineRevenue/Time"));
    }

    /// <summary>Each language button carries its language's own name, the same whatever language is selected.</summary>
    private static bool IsLanguageName(string caption) =>
        PizzaHeights.Content.StringTables.Current.Any(table => table.Locale.Name == caption);

    /// <summary>Every label and tooltip of the started game, hidden ones too, by its object path.</summary>
    private static Dictionary<string, string> Captions(string? language)
    {
        using var host = new HeadlessHost(GameScene.Build, new HeadlessOptions { StartOrder = StartOrder.Of, Language = language });
        host.Step();
        var captions = new Dictionary<string, string>();
        foreach (var root in host.World.Roots)
        {
            Collect(root, root.Name, captions);
        }

        return captions;
    }

    /// <summary>
    /// Goes depth first and builds each path from the object names. Where siblings share a name the
    /// first caption is kept, since TryAdd ignores a path already present instead of throwing.
    /// </summary>
    private static void Collect(GameObject node, string path, Dictionary<string, string> captions)
    {
        if (node.GetComponent<Label>() is { } label)
        {
            captions.TryAdd(path, label.Text);
        }

        if (node.GetComponent<Button>() is { Tooltip.Length: > 0 } button)
        {
            // The suffix keeps a tooltip apart from a label on the same object, which would
            // otherwise claim the same key.
            captions.TryAdd(path + " (tooltip)", button.Tooltip);
        }

        foreach (var child in node.Children)
        {
            Collect(child, path + "/" + child.Name, captions);
        }
    }

    /// <summary>The colour and size tags of rich text are no words a player reads.</summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    /// <summary>Three letters in a row make a word; amounts carry at most a two-letter unit ("1.5K", "3aa").</summary>
    [GeneratedRegex(@"\p{L}{3}")]
    private static partial Regex Word();
}
