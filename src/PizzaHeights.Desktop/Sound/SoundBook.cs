namespace PizzaHeights.Desktop.Sound;

/// <summary>The game's sounds, composed in code at start-up: short effects by clip name, and the looping music.</summary>
public static class SoundBook
{
    public const string MusicClip = "music";

    public static IReadOnlyDictionary<string, float[]> Effects() => new Dictionary<string, float[]>(StringComparer.Ordinal)
    {
        ["upgrade"] = Upgrade(),
        ["buy"] = Buy(),
        ["milestone"] = Milestone(),
        ["popup"] = Popup(),
        ["not-enough-coins"] = NotEnoughCoins(),
    };

    public static IReadOnlyDictionary<string, float[]> Loops() => new Dictionary<string, float[]>(StringComparer.Ordinal)
    {
        [MusicClip] = MusicScore.Render(),
    };

    /// <summary>A quick rising arpeggio: things got better.</summary>
    private static float[] Upgrade()
    {
        var buffer = Synth.Silence(0.42);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            Synth.Note(buffer, i * 0.07, 0.2, Synth.Frequency(notes[i]), Waveform.Square, 0.35f, decay: 9.0);
        }

        return Synth.Limit(buffer);
    }

    /// <summary>Two bright coin pings.</summary>
    private static float[] Buy()
    {
        var buffer = Synth.Silence(0.35);
        Synth.Note(buffer, 0.0, 0.1, Synth.Frequency(83), Waveform.Triangle, 0.6f, decay: 12.0);
        Synth.Note(buffer, 0.08, 0.27, Synth.Frequency(88), Waveform.Triangle, 0.6f, decay: 10.0);
        return Synth.Limit(buffer);
    }

    /// <summary>A small fanfare: a rising call, then the chord held.</summary>
    private static float[] Milestone()
    {
        var buffer = Synth.Silence(1.0);
        int[] call = [67, 72, 76];
        for (var i = 0; i < call.Length; i++)
        {
            Synth.Note(buffer, i * 0.1, 0.12, Synth.Frequency(call[i]), Waveform.Square, 0.3f, decay: 4.0);
        }

        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            Synth.Note(buffer, 0.3, 0.7, Synth.Frequency(note), Waveform.Triangle, 0.3f, decay: 3.0);
        }

        return Synth.Limit(buffer);
    }

    /// <summary>Two short low notes falling: no, not yet. Soft, so tapping again and again never grates.</summary>
    private static float[] NotEnoughCoins()
    {
        var buffer = Synth.Silence(0.3);
        Synth.Note(buffer, 0.0, 0.11, Synth.Frequency(55), Waveform.Triangle, 0.6f, decay: 6.0);
        Synth.Note(buffer, 0.13, 0.16, Synth.Frequency(50), Waveform.Triangle, 0.6f, decay: 8.0);
        return Synth.Limit(buffer);
    }

    /// <summary>A soft upward bloop as a card opens.</summary>
    private static float[] Popup()
    {
        var buffer = Synth.Silence(0.16);
        Synth.Note(buffer, 0.0, 0.16, 420.0, Waveform.Sine, 0.7f, decay: 8.0, endFrequency: 880.0);
        return Synth.Limit(buffer);
    }
}
