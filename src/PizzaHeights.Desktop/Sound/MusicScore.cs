namespace PizzaHeights.Desktop.Sound;

/// <summary>
/// A light, bouncy tune of eight bars over C, A minor, F and G, twice. Every note ends inside the loop, so
/// the end joins the start without a click.
/// </summary>
public static class MusicScore
{
    public const double BeatSeconds = 0.5;
    public const int Bars = 8;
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

        return Synth.Limit(buffer, 0.6f);
    }

    private static void Bass(float[] buffer, double barStart, int root)
    {
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var note = beat % 2 == 0 ? root : root + 7;
            Synth.Note(buffer, barStart + (beat * BeatSeconds), BeatSeconds * 0.9, Synth.Frequency(note), Waveform.Sine, 0.35f, decay: 3.0);
        }
    }

    private static void Melody(float[] buffer, double barStart, int root, int[] phrase)
    {
        var step = BeatSeconds / 2;
        for (var i = 0; i < phrase.Length; i++)
        {
            if (phrase[i] >= 0)
            {
                Synth.Note(buffer, barStart + (i * step), step * 0.85, Synth.Frequency(root + phrase[i]), Waveform.Triangle, 0.22f, decay: 4.0);
            }
        }
    }
}
