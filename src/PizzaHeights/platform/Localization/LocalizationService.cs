using System.Globalization;
using PizzaHeights.Engine.Notifications;
using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Logging;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Platform.Localization;

/// <summary>
/// The languages of the game and their texts. The tables are there as soon as the game hands them in,
/// in the first language of the list, so a text never shows empty; the initialization completes later,
/// through the completion queue, as a real service's would, and then settles on the device's language
/// when the game speaks it. A text whose key is missing shows the key; a text that does not take its
/// arguments shows unformatted; each is logged once, and neither ever stops the game.
/// </summary>
public sealed class LocalizationService(CompletionQueue completions, IClock clock, ILog log, string? deviceLanguage = null, double initializationSeconds = 0)
{
    private readonly Dictionary<Locale, StringTable> tables = [];
    private readonly List<Locale> locales = [];
    private readonly HashSet<LocalizedString> tracked = [];
    private readonly HashSet<string> reported = [];
    private Locale? selected;
    private bool chosenByGame;

    public bool IsInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    public IReadOnlyList<Locale> AvailableLocales => locales;

    /// <summary>Raised with the new language after every real change of it.</summary>
    public Notification<Locale> SelectedLocaleChanged { get; } = new();

    public Locale? SelectedLocale
    {
        get => selected;
        set
        {
            if (value is null || !tables.ContainsKey(value))
            {
                throw new ArgumentException($"The game has no texts in the language '{value?.Code}'.", nameof(value));
            }

            chosenByGame = true;
            Select(value);
        }
    }

    /// <summary>Takes the tables in their order and starts the initialization; once per process, later calls change nothing.</summary>
    public void Initialize(IReadOnlyList<StringTable> languageTables)
    {
        if (IsInitializing || IsInitialized || languageTables.Count == 0)
        {
            return;
        }

        foreach (var table in languageTables)
        {
            tables[table.Locale] = table;
            locales.Add(table.Locale);
        }

        IsInitializing = true;
        selected = locales[0];
        completions.PostAfter(null, clock.RealSeconds, initializationSeconds, CompleteInitialization);
    }

    public Locale? Find(string code) => locales.Find(locale => locale.Code == code);

    /// <summary>The text of <paramref name="key"/> in the selected language, its arguments put in.</summary>
    public string GetString(string key, IReadOnlyList<object?> arguments)
    {
        if (selected is null || !tables[selected].Texts.TryGetValue(key, out var text))
        {
            ReportOnce(key, $"Localization: no text for \"{key}\" in {selected?.Name ?? "any language"}; the key is shown");
            return key;
        }

        return arguments.Count == 0 ? text : Format(key, text, arguments);
    }

    internal void Track(LocalizedString text) => tracked.Add(text);

    private void CompleteInitialization()
    {
        IsInitializing = false;
        IsInitialized = true;
        if (!chosenByGame && deviceLanguage is not null && Find(deviceLanguage) is { } device)
        {
            Select(device);
        }
    }

    private void Select(Locale locale)
    {
        if (locale == selected)
        {
            return;
        }

        selected = locale;
        tracked.RemoveWhere(static text => !text.IsHeard);
        foreach (var text in tracked.ToArray())
        {
            text.RefreshString();
        }

        SelectedLocaleChanged.Raise(locale);
    }

    private string Format(string key, string text, IReadOnlyList<object?> arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, [.. arguments]);
        }
        catch (FormatException)
        {
            ReportOnce(selected!.Code + ":" + key, $"Localization: the text of \"{key}\" in {selected.Name} does not take its {arguments.Count} argument(s); it is shown unformatted");
            return text;
        }
    }

    private void ReportOnce(string what, string line)
    {
        if (reported.Add(what))
        {
            log.Write(line);
        }
    }
}
