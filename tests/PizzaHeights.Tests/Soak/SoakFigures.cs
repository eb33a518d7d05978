/*
 * Keeps the running counts of one soak and turns them into text. The code that drives the run,
 * such as SoakAway, raises the properties as it acts; nothing here checks or resets them. Summary
 * and MostPressed read the values as they stand when called, so they belong after the last step.
 */
using System.Globalization;
using System.Text;

namespace PizzaHeights.Tests.Soak;

/// <summary>What one soak did, counted as it went, and the lines it prints at the end.</summary>
public sealed class SoakFigures
{
    public int Seed { get; init; }

    public long Steps { get; set; }

    public double GameSeconds { get; set; }

    /// <summary>
    /// SoakAway adds the length of a pause once its frames have run, and that of a closed game when
    /// it moves the clock on.
    /// </summary>
    public double SecondsAway { get; set; }

    public int ControlsPressed { get; set; }

    public int Taps { get; set; }

    public int Drags { get; set; }

    public int WheelTurns { get; set; }

    public int KeyPresses { get; set; }

    /// <summary>
    /// Raised before the pause ends, so a pause that turns into a crash counts here and in Crashes.
    /// </summary>
    public int Pauses { get; set; }

    /// <summary>
    /// Includes the losses in a rebuild: FlickerTheFocus raises both counts.
    /// </summary>
    public int FocusLosses { get; set; }

    public int FocusLossesInARebuild { get; set; }

    /// <summary>
    /// Raised after the saved file has passed its check, so a quit that fails the check is not
    /// counted.
    /// </summary>
    public int Quits { get; set; }

    /// <summary>
    /// Counts each restart without a quit, whether it came between frames, during a pause or in the
    /// middle of a write.
    /// </summary>
    public int Crashes { get; set; }

    /// <summary>
    /// A part of Crashes, not an addition to it: AfterACrash raises this, and its restart raises
    /// the other.
    /// </summary>
    public int CrashesInAFrame { get; set; }

    public int ClockMoves { get; set; }

    /// <summary>
    /// A part of ClockMoves, which goes up for either direction.
    /// </summary>
    public int ClockMovesBack { get; set; }

    public int ServiceAnswers { get; set; }

    public int AdsWatched { get; set; }

    public int AdsClosedEarly { get; set; }

    public int AdsClosedAsTheyPaid { get; set; }

    public int AdLoadsFailed { get; set; }

    public int SignInsFailed { get; set; }

    public int Prestiges { get; set; }

    public int CloudLoads { get; set; }

    public int PastedGames { get; set; }

    public int FloorsBought { get; set; }

    public int Faults { get; set; }

    /// <summary>How often each control was pressed, by its path.</summary>
    public Dictionary<string, int> PressedControls { get; } = [];

    /// <summary>
    /// A restart follows either a quit or a crash, so the sum counts none twice: 3 quits and 2
    /// crashes make 5.
    /// </summary>
    public int Restarts => Quits + Crashes;

    /// <summary>
    /// Writes one "name: value" line per figure or group. Counts in brackets are parts of the
    /// number before them, so 7 clock moves with 3 back read "7 (3)".
    /// </summary>
    public string Summary()
    {
        var text = new StringBuilder();
        Line(text, "seed", Seed);
        Line(text, "steps", Steps);
        Line(text, "game hours played", Hours(GameSeconds));
        Line(text, "hours away (paused, closed, clock moved)", Hours(SecondsAway));
        Line(text, "controls pressed", ControlsPressed);
        Line(text, "different controls pressed", PressedControls.Count);
        Line(text, "taps beside controls, drags, wheel turns, keys", $"{Taps}, {Drags}, {WheelTurns}, {KeyPresses}");
        Line(text, "pauses, focus losses (of which in a rebuild's first frames)", $"{Pauses}, {FocusLosses} ({FocusLossesInARebuild})");
        Line(text, "restarts (after a quit, after a crash, of which in the middle of a frame)", $"{Restarts} ({Quits}, {Crashes}, {CrashesInAFrame})");
        Line(text, "clock moved (of which back)", $"{ClockMoves} ({ClockMovesBack})");
        Line(text, "service answers, ads watched (of which closed in the frame after they paid), ads closed early", $"{ServiceAnswers}, {AdsWatched} ({AdsClosedAsTheyPaid}), {AdsClosedEarly}");
        Line(text, "stand-ins' failures: ad loads, sign-ins", $"{AdLoadsFailed}, {SignInsFailed}");
        Line(text, "floors bought, prestiges, cloud loads, pasted games", $"{FloorsBought}, {Prestiges}, {CloudLoads}, {PastedGames}");
        Line(text, "faults found", Faults);
        return text.ToString();
    }

    /// <summary>The controls pressed most, for reading where the bot spent its time.</summary>
    public string MostPressed(int count) => string.Join(
        Environment.NewLine,
        PressedControls.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key, StringComparer.Ordinal).Take(count)
            .Select(pair => $"  {pair.Value,6}  {pair.Key}"));

    /// <summary>
    /// Rounds to a tenth of an hour: 5400 seconds give "1.5", and a run of one minute shows as
    /// "0.0".
    /// </summary>
    private static string Hours(double seconds) => (seconds / 3600).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes any value as an object, so single counts and ready-made groups share one layout, and
    /// ends the line with the platform's line break.
    /// </summary>
    private static void Line(StringBuilder text, string what, object value) =>
        text.Append(CultureInfo.InvariantCulture, $"{what}: {value}").AppendLine();
}
