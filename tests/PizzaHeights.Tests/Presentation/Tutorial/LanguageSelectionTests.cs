/*
 * Drives the choice of language through the settings buttons and the localization service of a
 * headless game. A choice is remembered as a position in AvailableLocales, stored under
 * PreferenceKeys.LocalKey, and button LanguageN stands for position N. The button of the language
 * in use is the one that is not interactable. Tests of remembering quit the host and restart it,
 * because the stored position is taken up at the start.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation.Tutorial;

public class LanguageSelectionTests
{
    private const string Settings = "Canvas/Panels/Settings";
    private const double InitializationSeconds = 2;

    [Fact]
    public void On_a_first_start_the_default_language_speaks_and_its_button_is_greyed_from_the_start()
    {
        using var host = GameHost.Start();
        host.RunFor(1);

        Assert.Equal("en", host.World.Services.Localization.SelectedLocale!.Code);
        Assert.Equal(AllBut(0, host), Buttons(host).Select(button => button.Interactable));
        // The key stays absent until the player presses a button, so a default is never mistaken
        // for a choice.
        Assert.False(host.World.Services.Preferences.HasKey(PreferenceKeys.LocalKey));
    }

    [Fact]
    public void A_language_the_device_chose_is_greyed_on_the_first_start_though_the_player_chose_none()
    {
        using var host = GameHost.Start(new HeadlessOptions { Language = "tr" });
        host.RunFor(1);

        var texts = host.World.Services.Localization;
        Assert.Equal("tr", texts.SelectedLocale!.Code);
        // The expected position is looked up rather than written as a number, so the test holds if
        // the list is reordered.
        Assert.Equal(AllBut(texts.AvailableLocales.ToList().IndexOf(texts.SelectedLocale), host), Buttons(host).Select(button => button.Interactable));
    }

    [Fact]
    public void Pressing_language_2_waits_for_the_texts_ignores_a_second_press_then_selects_the_third_language_and_greys_its_button()
    {
        // Loading the texts takes two seconds here, which leaves time for both presses below to
        // land during the wait.
        using var host = GameHost.Start(new HeadlessOptions { LocalizationSeconds = InitializationSeconds });
        host.Click("Canvas/HUD/Settings");

        host.Click($"{Settings}/Language2");
        // This press must be dropped, not queued: the language ends at position 2, not 1.
        host.Click($"{Settings}/Language1");
        Assert.Equal("en", host.World.Services.Localization.SelectedLocale!.Code);
        // A tenth of a second beyond the loading time lets the waiting selection go through.
        host.RunFor(InitializationSeconds + 0.1);

        var texts = host.World.Services.Localization;
        Assert.Equal(texts.AvailableLocales[2], texts.SelectedLocale);
        Assert.Equal(2, host.World.Services.Preferences.GetInt(PreferenceKeys.LocalKey));
        Assert.Equal(AllBut(2, host), Buttons(host).Select(button => button.Interactable));
        Assert.Equal("Impostazioni", host.Text($"{Settings}/Title"));
    }

    [Fact]
    public void The_next_start_selects_the_remembered_language_again_and_greys_its_button_at_once()
    {
        using var host = GameHost.Start();
        host.Click("Canvas/HUD/Settings");
        host.Click($"{Settings}/Language1");
        // The selection needs a frame to take effect before the game quits.
        host.Step();
        host.Quit();

        host.Restart();
        host.Step();
        // After one step the button is already greyed; the language and the title are checked only
        // a step later.
        Assert.Equal(AllBut(1, host), Buttons(host).Select(button => button.Interactable));
        host.Step();

        Assert.Equal("tr", host.World.Services.Localization.SelectedLocale!.Code);
        Assert.Equal("Ayarlar", host.Text($"{Settings}/Title"));
    }

    /// <summary>
    /// Valid positions run from 0 to Count - 1, so these are the nearest invalid ones on either
    /// side.
    /// </summary>
    public static TheoryData<int> Outside() => [PizzaHeights.Content.StringTables.Current.Count, -1];

    /// <summary>A list that shrank (or a file edited by hand) leaves a position that names no language.</summary>
    [Theory]
    [MemberData(nameof(Outside))]
    public void A_remembered_position_beyond_the_list_keeps_the_default_language_and_the_selector_usable(int remembered)
    {
        using var host = GameHost.Start();
        // No button stores such a position, so it is written directly and met by the restart.
        host.World.Services.Preferences.SetInt(PreferenceKeys.LocalKey, remembered);
        host.Quit();
        host.Restart();
        host.RunFor(0.5);

        Assert.Equal("en", host.World.Services.Localization.SelectedLocale!.Code);
        // Unlike on a first start, no button is greyed here, not even that of the default language
        // in use.
        Assert.All(Buttons(host), button => Assert.True(button.Interactable));
        Assert.False(host.World.Services.Preferences.HasKey(PreferenceKeys.LocalKey));
        Assert.Equal(1, host.Lines($"the remembered position {remembered} names no language"));
        host.Click("Canvas/HUD/Settings");
        host.Click($"{Settings}/Language1");
        host.Step();
        Assert.Equal("tr", host.World.Services.Localization.SelectedLocale!.Code);
    }

    [Fact]
    public void A_dialogue_text_follows_a_change_of_language_while_it_types_and_once_it_stands_whole()
    {
        using var host = GameHost.Start();
        var texts = host.World.Services.Localization;
        host.RunFor(0.5);

        texts.SelectedLocale = texts.Find("tr");
        host.RunFor(15);
        Assert.Equal(texts.GetString("tutorial.text.0", []), host.TextLabel(0));

        texts.SelectedLocale = texts.Find("it");
        // No time runs between the change and this check, so a text that stands whole must be
        // swapped at once and not typed again.
        Assert.Equal(texts.GetString("tutorial.text.0", []), host.TextLabel(0));
        Assert.StartsWith("Ciao, chef!", host.TextLabel(0), StringComparison.Ordinal);
    }

    /// <summary>Every language button pressable but the one of the language in use.</summary>
    private static IEnumerable<bool> AllBut(int inUse, HeadlessHost host) => Buttons(host).Select((_, i) => i != inUse);

    /// <summary>
    /// The array follows the order of AvailableLocales, which is what lets AllBut compare by index.
    /// </summary>
    private static Button[] Buttons(HeadlessHost host) =>
        [.. Enumerable.Range(0, host.World.Services.Localization.AvailableLocales.Count).Select(i => host.World.Find($"{Settings}/Language{i}")!.GetComponent<Button>()!)];
}
