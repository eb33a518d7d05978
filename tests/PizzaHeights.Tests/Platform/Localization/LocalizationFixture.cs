using PizzaHeights.Engine;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Completions;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Tests.Platform.Localization;

/// <summary>A service over two small tables, its queue run by hand as a frame would run it.</summary>
internal sealed class LocalizationFixture
{
    public static readonly Locale English = new("en", "English");
    public static readonly Locale Turkish = new("tr", "Türkçe");

    public LocalizationFixture(string? deviceLanguage = null, double initializationSeconds = 0)
    {
        Service = new LocalizationService(Completions, Clock, Log, deviceLanguage, initializationSeconds);
        Service.Initialize(
        [
            new StringTable(English, new Dictionary<string, string> { ["hello"] = "Hello", ["level"] = "Level {0}", ["broken"] = "Level {1}" }),
            new StringTable(Turkish, new Dictionary<string, string> { ["hello"] = "Merhaba", ["level"] = "Seviye {0}", ["broken"] = "Seviye {0" }),
        ]);
    }

    public CompletionQueue Completions { get; } = new();

    public ManualClock Clock { get; } = new(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Local));

    public CapturedLog Log { get; } = new();

    public LocalizationService Service { get; }

    public LocalizedString Text(string key) => new(Service, key);

    /// <summary>One frame's completion point, <paramref name="seconds"/> of real time later.</summary>
    public void Frame(double seconds = 0)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Completions.RunDue(Clock.RealSeconds);
    }

    /// <summary>A receiver of text that can be destroyed, as a label of a torn-down world is.</summary>
    public sealed class Listener : ILifetime
    {
        public List<string> Heard { get; } = [];

        public bool IsDestroyed { get; set; }

        public void Hear(string text) => Heard.Add(text);
    }
}
