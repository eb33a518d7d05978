/*
 * Checks how the localization service starts up, picks a language and turns keys into text,
 * including its fallbacks for missing or malformed entries. The fixture begins the initialization
 * in its constructor, and Frame advances the manual clock and runs the due completions, so a test
 * decides when the initialization finishes. Lookups work in English before that point, which is
 * why several tests call no Frame.
 */
using PizzaHeights.Platform.Localization;
using static PizzaHeights.Tests.Platform.Localization.LocalizationFixture;

namespace PizzaHeights.Tests.Platform.Localization;

public class LocalizationServiceTests
{
    [Fact]
    public void The_initialization_completes_at_a_later_completion_point_never_inside_the_call_that_began_it()
    {
        var fixture = new LocalizationFixture(initializationSeconds: 2);

        Assert.False(fixture.Service.IsInitialized);
        Assert.True(fixture.Service.IsInitializing);
        Assert.Equal([English, Turkish], fixture.Service.AvailableLocales);
        Assert.Equal(English, fixture.Service.SelectedLocale);

        // 1.9 seconds fall short of the 2 asked for; the further 0.1 reaches them exactly.
        fixture.Frame(1.9);
        Assert.False(fixture.Service.IsInitialized);

        fixture.Frame(0.1);
        Assert.True(fixture.Service.IsInitialized);
        Assert.False(fixture.Service.IsInitializing);
    }

    [Fact]
    public void A_second_initialization_changes_nothing()
    {
        var fixture = new LocalizationFixture();
        fixture.Frame();

        fixture.Service.Initialize([new StringTable(new Locale("de", "Deutsch"), new Dictionary<string, string>())]);

        Assert.Equal([English, Turkish], fixture.Service.AvailableLocales);
        // Nothing pending shows that the repeated call did not queue another completion either.
        Assert.Equal(0, fixture.Completions.PendingCount);
    }

    [Theory]
    [InlineData(null, "en")]
    [InlineData("tr", "tr")]
    [InlineData("de", "en")]
    public void Once_initialized_the_service_speaks_the_device_language_when_it_has_its_texts(string? device, string expected)
    {
        var fixture = new LocalizationFixture(device);
        Assert.Equal(English, fixture.Service.SelectedLocale);

        fixture.Frame();

        Assert.Equal(expected, fixture.Service.SelectedLocale!.Code);
    }

    [Fact]
    public void A_language_the_game_chose_before_the_initialization_completed_is_kept()
    {
        var fixture = new LocalizationFixture("tr", initializationSeconds: 1);
        // English is selected already, but assigning it still counts as a choice, so the device's
        // Turkish must not replace it when the initialization completes.
        fixture.Service.SelectedLocale = English;

        fixture.Frame(1);

        Assert.Equal(English, fixture.Service.SelectedLocale);
    }

    [Fact]
    public void A_language_without_texts_cannot_be_selected()
    {
        var fixture = new LocalizationFixture();

        Assert.Throws<ArgumentException>(() => fixture.Service.SelectedLocale = new Locale("de", "Deutsch"));
        // The refused assignment must leave the earlier selection in place.
        Assert.Equal(English, fixture.Service.SelectedLocale);
    }

    [Fact]
    public void A_missing_key_shows_the_key_and_is_logged_once()
    {
        var fixture = new LocalizationFixture();

        Assert.Equal("shop.title", fixture.Service.GetString("shop.title", []));
        // The second lookup differs in its arguments, yet the same key must not add a second log
        // line.
        Assert.Equal("shop.title", fixture.Service.GetString("shop.title", [3]));

        Assert.Equal("Localization: no text for \"shop.title\" in English; the key is shown", Assert.Single(fixture.Log.Lines));
    }

    [Theory]
    [InlineData("en", "Level {1}")]
    [InlineData("tr", "Seviye {0")]
    public void A_text_that_does_not_take_its_arguments_shows_unformatted_and_is_logged_once(string language, string shown)
    {
        var fixture = new LocalizationFixture(language);
        // The device language takes effect at this completion point; without it the "tr" case
        // would still read the English table.
        fixture.Frame();

        // With one argument, {1} points past the end of the list, while "{0" lacks its closing
        // brace. Both must give back the raw text instead of throwing.
        Assert.Equal(shown, fixture.Service.GetString("broken", [4]));
        Assert.Equal(shown, fixture.Service.GetString("broken", [5]));

        Assert.Contains("\"broken\"", Assert.Single(fixture.Log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Arguments_are_written_in_the_one_culture_of_the_game()
    {
        var fixture = new LocalizationFixture();

        // The decimal point must not depend on the machine's culture, some of which would write
        // 1,5.
        Assert.Equal("Level 1.5", fixture.Service.GetString("level", [1.5]));
    }
}
