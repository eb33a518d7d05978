using PizzaHeights.Persistence;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Tower;

/// <summary>
/// How long the player was away: the moment the game is left is stored in the preferences, and the span
/// from it to now is read once per start, so the pay-out and the countdowns that ask later all count the
/// same time away.
/// </summary>
internal sealed class TimeAway(Func<DateTime> now)
{
    private TimeSpan? span;
    private bool read;

    /// <summary>The span from the quit time stored when this start began; null when none was stored, no time away when it cannot be read.</summary>
    public TimeSpan? Span
    {
        get
        {
            if (!read)
            {
                read = true;
                span = ReadStored();
            }

            return span;
        }
    }

    /// <summary>Stores the moment the game was left, to the second, in the one date form of the game.</summary>
    public void StoreLeavingNow() =>
        DataManager.Instiance!.SetData(DataType.String, PreferenceKeys.QuitTime, 0, 0f, DateText.Write(now()));

    /// <summary>
    /// The game runs again, so the stored quit time goes: left in place, it would pay the time played
    /// from now on as time away whenever the game ends without a quit (a crash, a killed process). The
    /// time away of this start is kept first, for the countdowns that ask for it after the pay-out.
    /// </summary>
    public void ForgetStored()
    {
        _ = Span;
        DataManager.Instiance!.DeleteData(PreferenceKeys.QuitTime);
    }

    private TimeSpan? ReadStored()
    {
        var store = DataManager.Instiance!;
        if (!store.HasKey(PreferenceKeys.QuitTime))
        {
            return null;
        }

        return DateText.TryRead(store.GetStringData(PreferenceKeys.QuitTime), out var leftAt) ? now() - leftAt : TimeSpan.Zero;
    }
}
