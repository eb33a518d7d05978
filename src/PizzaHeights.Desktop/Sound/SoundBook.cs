namespace PizzaHeights.Desktop.Sound;

/// <summary>
/// The game's sounds, composed in code at start-up: short effects by clip name, and the looping music.
/// Each effect has a shape of its own (a climb, a ring, a fanfare, a bloop, a low shrug), so a player
/// hears what happened without looking.
/// </summary>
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

    /// <summary>A quick climb of three warm notes and a bright ping on top: things got better.</summary>
    private static float[] Upgrade()
    {
        var buffer = Synth.Silence(0.45);
        int[] notes = [72, 76, 79];
        for (var i = 0; i < notes.Length; i++)
        {
            Synth.Note(buffer, i * 0.06, 0.14, Synth.Frequency(notes[i]), Waveform.Mellow, 0.45f, decay: 8.0);
        }

        Synth.Note(buffer, 0.18, 0.27, Synth.Frequency(84), Waveform.Bell, 0.4f, decay: 10.0);
        return Synth.Limit(buffer);
    }

    /// <summary>Two coin rings, the second higher and longer: paid, and in the bag.</summary>
    private static float[] Buy()
    {
        var buffer = Synth.Silence(0.4);
        Synth.Note(buffer, 0.0, 0.12, Synth.Frequency(83), Waveform.Bell, 0.55f, decay: 14.0);
        Synth.Note(buffer, 0.08, 0.32, Synth.Frequency(88), Waveform.Bell, 0.6f, decay: 9.0);
        return Synth.Limit(buffer);
    }

    /// <summary>A small fanfare: a rising call, then the major chord held, with a glint of bells over it.</summary>
    private static float[] Milestone()
    {
        var buffer = Synth.Silence(1.1);
        int[] call = [67, 72, 76];
        for (var i = 0; i < call.Length; i++)
        {
            Synth.Note(buffer, i * 0.1, 0.13, Synth.Frequency(call[i]), Waveform.Mellow, 0.4f, decay: 4.0);
        }

        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            Synth.Note(buffer, 0.3, 0.8, Synth.Frequency(note), Waveform.Triangle, 0.25f, decay: 3.0);
        }

        Synth.Note(buffer, 0.34, 0.3, Synth.Frequency(91), Waveform.Bell, 0.18f, decay: 8.0);
        Synth.Note(buffer, 0.46, 0.3, Synth.Frequency(96), Waveform.Bell, 0.15f, decay: 8.0);
        return Synth.Limit(buffer);
    }

    /// <summary>Two short low notes falling: no, not yet. Soft, so tapping again and again never grates.</summary>
    private static float[] NotEnoughCoins()
    {
        var buffer = Synth.Silence(0.32);
        Synth.Note(buffer, 0.0, 0.12, Synth.Frequency(55), Waveform.Mellow, 0.5f, decay: 6.0);
        Synth.Note(buffer, 0.14, 0.18, Synth.Frequency(50), Waveform.Mellow, 0.5f, decay: 8.0);
        return Synth.Limit(buffer, 0.6f);
    }

    /// <summary>A soft upward bloop as a card opens.</summary>
    private static float[] Popup()
    {
        var buffer = Synth.Silence(0.18);
        Synth.Note(buffer, 0.0, 0.18, 392.0, Waveform.Sine, 0.6f, decay: 8.0, endFrequency: 784.0);
        return Synth.Limit(buffer, 0.6f);
    }
}
