namespace PizzaHeights.Desktop.Sound;

/// <summary>
/// Writes notes into mono PCM buffers. Every note rises from silence and falls back to it along smooth
/// curves, so no note clicks where it starts or stops, and every waveform swings evenly about zero.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;
    public const double AttackSeconds = 0.006;
    public const double ReleaseSeconds = 0.025;

    /// <summary>The bell's overtone: the ratio of a struck bar, not a whole number, so it rings rather than hums.</summary>
    private const double BellOvertone = 2.76;

    public static float[] Silence(double seconds) => new float[(int)Math.Ceiling(seconds * SampleRate)];

    public static double Frequency(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);

    /// <param name="decay">How fast the note fades after its attack, per second; 0 holds it level.</param>
    /// <param name="endFrequency">Slides the pitch there over the note's length; null keeps it.</param>
    /// <param name="wraps">The buffer is a loop: a note that runs past its end goes on at its start.</param>
    public static void Note(float[] buffer, double start, double seconds, double frequency, Waveform wave, float volume, double decay = 6.0, double? endFrequency = null, bool wraps = false)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && (wraps || first + i < buffer.Length); i++)
        {
            var t = i / (double)SampleRate;
            var pitch = endFrequency is { } end ? frequency + ((end - frequency) * t / seconds) : frequency;
            phase += pitch / SampleRate;
            buffer[(first + i) % buffer.Length] += (float)(Shape(wave, phase, t) * Envelope(t, seconds, decay) * volume);
        }
    }

    /// <summary>Scales the mix down when it would pass the peak; quieter mixes keep their level.</summary>
    public static float[] Limit(float[] buffer, float peak = 0.8f)
    {
        var loudest = buffer.Length == 0 ? 0f : buffer.Max(MathF.Abs);
        if (loudest > peak)
        {
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= peak / loudest;
            }
        }

        return buffer;
    }

    private static double Shape(Waveform wave, double phase, double t)
    {
        var cycle = phase - Math.Floor(phase);
        var angle = cycle * Math.Tau;
        return wave switch
        {
            Waveform.Triangle => 1.0 - (4.0 * Math.Abs(cycle - 0.5)),
            Waveform.Mellow => (Math.Sin(angle) + (0.3 * Math.Sin(2.0 * angle)) + (0.12 * Math.Sin(3.0 * angle))) / 1.3,
            Waveform.Bell => (Math.Sin(angle) + (0.45 * Math.Exp(-14.0 * t) * Math.Sin(BellOvertone * phase * Math.Tau))) / 1.3,
            _ => Math.Sin(angle),
        };
    }

    /// <summary>Half-cosine ramps at both ends: the level and its slope both start and end at zero.</summary>
    private static double Envelope(double t, double length, double decay)
    {
        var rise = Ramp(t / AttackSeconds);
        var fall = Ramp((length - t) / Math.Min(ReleaseSeconds, length / 2.0));
        return rise * fall * Math.Exp(-decay * t);
    }

    private static double Ramp(double x) => x >= 1.0 ? 1.0 : x <= 0.0 ? 0.0 : 0.5 - (0.5 * Math.Cos(x * Math.PI));
}
