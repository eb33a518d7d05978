namespace PizzaHeights.Desktop.Sound;

/// <summary>
/// A light, bouncy tune of eight bars over C, A minor, F and G, twice, kept quiet under the effects. The
/// notes are written into the loop itself (a tail that runs past the end sounds at the start), so the
/// end joins the start with neither a click nor a gap.
/// </summary>
public static class MusicScore
{
    public const double BeatSeconds = 0.5;
    public const int Bars = 8;

    /// <summary>The loudest the music gets: well under the effects, so they stand out over it.</summary>
    public const float Peak = 0.3f;

    private const int BeatsPerBar = 4;

    private static readonly int[] Roots = [48, 45, 41, 43];

    /// <summary>Eighth notes, semitones above the bar's root; -1 rests.</summary>
    private static readonly int[][] Phrases =
    [
        [12, -1, 16, 19, 16, -1, 12, 14],
        [15, -1, 12, 19, 15, 12, -1, 10],
        [12, 16, -1, 19, 21, 19, 16, -1],
        [14, -1, 17, 19, 23, 19, 17, 14],
    ];

    public static double LengthSeconds => Bars * BeatsPerBar * BeatSeconds;

    public static float[] Render()
    {
        var buffer = Synth.Silence(LengthSeconds);
        for (var bar = 0; bar < Bars; bar++)
        {
            var root = Roots[bar % Roots.Length];
            var barStart = bar * BeatsPerBar * BeatSeconds;
            Bass(buffer, barStart, root);
            Melody(buffer, barStart, root, Phrases[(bar + (bar / Roots.Length)) % Phrases.Length]);
        }

        return Synth.Limit(buffer, Peak);
    }

    /// <summary>Root and fifth on the beats, each held into the next so the ground never drops out.</summary>
    private static void Bass(float[] buffer, double barStart, int root)
    {
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var note = beat % 2 == 0 ? root : root + 7;
            Synth.Note(buffer, barStart + (beat * BeatSeconds), BeatSeconds * 1.15, Synth.Frequency(note), Waveform.Sine, 0.35f, decay: 2.5, wraps: true);
        }
    }

    private static void Melody(float[] buffer, double barStart, int root, int[] phrase)
    {
        var step = BeatSeconds / 2;
        for (var i = 0; i < phrase.Length; i++)
        {
            if (phrase[i] >= 0)
            {
                Synth.Note(buffer, barStart + (i * step), step * 1.4, Synth.Frequency(root + phrase[i]), Waveform.Mellow, 0.2f, decay: 5.0, wraps: true);
            }
        }
    }
}
