using PizzaHeights.Persistence;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Boosts;

/// <summary>
/// The running research as the preference file keeps it: its line, the seconds it had left, and the
/// moment they were counted. The moment is what makes a kill harmless: the quit time goes once the game
/// runs again, so without a moment of its own a restart after a crash would give back every second
/// played since the research was stored.
/// </summary>
public static class StoredResearch
{
    /// <summary>All three keys go in one write of the file, so a crash never keeps a time without its moment.</summary>
    public static void Write(PreferenceStore store, string line, float secondsLeft, DateTime now)
    {
        store.SetFloat(PreferenceKeys.Countdown, secondsLeft);
        store.SetString(PreferenceKeys.ResearchName, line);
        store.SetString(PreferenceKeys.CountdownDate, DateText.Write(now));
        store.Save();
    }

    public static void Forget(PreferenceStore store)
    {
        store.DeleteKey(PreferenceKeys.Countdown);
        store.DeleteKey(PreferenceKeys.ResearchName);
        store.DeleteKey(PreferenceKeys.CountdownDate);
        store.Save();
    }

    /// <summary>
    /// The seconds left now of a level that lasts <paramref name="fullSeconds"/>. A stored time that is no
    /// number or longer than the level counts as the whole level: the file was edited or damaged, and
    /// neither may finish a research at once nor make it endless. A file from before the moment was kept
    /// counts the time away from the quit time, <paramref name="awaySinceQuit"/>; a clock set back counts
    /// as no time at all.
    /// </summary>
    public static float SecondsLeft(PreferenceStore store, float fullSeconds, DateTime now, Func<double> awaySinceQuit)
    {
        var left = store.GetFloat(PreferenceKeys.Countdown);
        if (!float.IsFinite(left) || left > fullSeconds)
        {
            left = fullSeconds;
        }

        var ran = DateText.TryRead(store.GetString(PreferenceKeys.CountdownDate), out var counted)
            ? (now - counted).TotalSeconds
            : awaySinceQuit();
        return left - (float)Math.Max(0, ran);
    }
}
