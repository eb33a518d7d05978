using System.Globalization;
using PizzaHeights.Platform.Services;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Desktop.StandIns;

/// <summary>
/// How often the desktop's stand-ins for the outside services fail as the real ones can: a sign-in the
/// player cancels or that fails, an ad that does not load. Off unless asked for, through
/// <see cref="Variable"/> ("sign-in-canceled=0.3,sign-in-error=0.1,ad-load-error=0.5"; a name alone means
/// always), so the game's answers to those failures can be met in the window and by the soak. The draws
/// come from a seeded random of their own, so a run with the same seed fails at the same moments.
/// </summary>
public sealed class StandInFailures
{
    public const string Variable = "PIZZA_HEIGHTS_STAND_INS";
    public const string SignInCanceledName = "sign-in-canceled";
    public const string SignInErrorName = "sign-in-error";
    public const string AdLoadErrorName = "ad-load-error";

    private readonly IRandom draws;

    public StandInFailures(int seed, double signInCanceled = 0, double signInError = 0, double adLoadError = 0)
    {
        draws = new SeededRandom(seed);
        SignInCanceled = signInCanceled;
        SignInError = signInError;
        AdLoadError = adLoadError;
    }

    public static StandInFailures None { get; } = new(0);

    public double SignInCanceled { get; }

    public double SignInError { get; }

    public double AdLoadError { get; }

    public bool AnyOn => SignInCanceled > 0 || SignInError > 0 || AdLoadError > 0;

    /// <summary>The failures <paramref name="text"/> names; a part it cannot read is left out and named in <paramref name="problem"/>.</summary>
    public static StandInFailures Parse(string? text, int seed, out string? problem)
    {
        problem = null;
        var chances = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var part in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pieces = part.Split('=', 2, StringSplitOptions.TrimEntries);
            var chance = 1.0;
            var known = pieces[0] is SignInCanceledName or SignInErrorName or AdLoadErrorName;
            var readable = pieces.Length == 1 || (double.TryParse(pieces[1], NumberStyles.Float, CultureInfo.InvariantCulture, out chance) && chance is >= 0 and <= 1);
            if (known && readable)
            {
                chances[pieces[0]] = chance;
            }
            else
            {
                problem = $"{Variable}: \"{part}\" is not one of {SignInCanceledName}, {SignInErrorName}, {AdLoadErrorName}, each with an optional =chance from 0 to 1; it is left out.";
            }
        }

        return new StandInFailures(seed, chances.GetValueOrDefault(SignInCanceledName), chances.GetValueOrDefault(SignInErrorName), chances.GetValueOrDefault(AdLoadErrorName));
    }

    /// <summary>How this sign-in ends if it fails, or null when it goes through.</summary>
    public SignInStatus? SignInFailure()
    {
        if (SignInCanceled <= 0 && SignInError <= 0)
        {
            return null;
        }

        var draw = Draw();
        return draw < SignInCanceled ? SignInStatus.Canceled : draw < SignInCanceled + SignInError ? SignInStatus.InternalError : null;
    }

    public bool AdLoadFails() => AdLoadError > 0 && Draw() < AdLoadError;

    /// <summary>In [0, 1): a chance of 1 always fails.</summary>
    private double Draw() => Math.Min(draws.Range(0f, 1f), 0.999999);
}
