namespace PizzaHeights.Desktop.Sound;

/// <summary>Writes notes into mono PCM buffers: a short attack, a gentle decay and a fade to silence, so nothing clicks.</summary>
public static class Synth
{
    public const int SampleRate = 44100;
    private const double Attack = 0.005;
    private const double Release = 0.012;

    public static float[] Silence(double seconds) => new float[(int)Math.Ceiling(seconds * SampleRate)];

    public static double Frequency(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);

    /// <param name="decay">How fast the note fades after its attack, per second; 0 holds it level.</param>
    /// <param name="endFrequency">Slides the pitch there over the note's length; null keeps it.</param>
    public static void Note(float[] buffer, double start, double seconds, double frequency, Waveform wave, float volume, double decay = 6.0, double? endFrequency = null)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (double)SampleRate;
            var pitch = endFrequency is { } end ? frequency + ((end - frequency) * t / seconds) : frequency;
            phase += pitch / SampleRate;
            buffer[first + i] += (float)(Shape(wave, phase) * Envelope(t, seconds, decay) * volume);
        }
    }

    /// <summary>Scales the mix down when it would clip; quieter mixes keep their level.</summary>
    public static float[] Limit(float[] buffer, float peak = 0.9f)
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

    private static double Shape(Waveform wave, double phase)
    {
        var cycle = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Triangle => 1.0 - (4.0 * Math.Abs(cycle - 0.5)),
            Waveform.Square => (cycle < 0.5 ? 1.0 : -1.0) * 0.5,
            _ => Math.Sin(cycle * Math.Tau),
        };
    }

    private static double Envelope(double t, double length, double decay)
    {
        var rise = Math.Min(1.0, t / Attack);
        var fall = Math.Min(1.0, Math.Max(0.0, length - t) / Release);
        return rise * fall * Math.Exp(-decay * t);
    }
}
