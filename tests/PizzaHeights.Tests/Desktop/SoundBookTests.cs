/*
 * Checks the game's sounds as arrays of samples, so no audio device is needed. Clip finds a sound
 * by name among the effects and loops of SoundBook, and the name lists feed the same checks to
 * each sound in turn. The other tests look at the seam where the music starts again, at notes that
 * Synth wraps round the end of a buffer, and at the bytes WavFile writes.
 */
using System.Buffers.Binary;
using PizzaHeights.Desktop.Sound;

namespace PizzaHeights.Tests.Desktop;

public class SoundBookTests
{
    /// <summary>
    /// Samples closer to zero than this count as silence, both at the end of a sound and in the
    /// search for gaps.
    /// </summary>
    private const float Silent = 0.002f;

    private static readonly string[] EffectNames = ["upgrade", "buy", "milestone", "popup", "not-enough-coins"];

    public static TheoryData<string> Effects => [.. EffectNames];

    public static TheoryData<string> Clips => [.. EffectNames, SoundBook.MusicClip];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_is_audible_never_clips_and_swings_evenly_about_zero(string clip)
    {
        var samples = Clip(clip);

        Assert.All(samples, sample => Assert.True(float.IsFinite(sample)));
        // The peak must reach 0.2 to be heard and stay under 0.95, which leaves room below full
        // scale at 1.
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.95f);
        // A mean away from zero would show a wave pushed to one side, which the peak alone does
        // not reveal.
        Assert.InRange(samples.Average(), -0.005, 0.005);
    }

    /// <summary>A sound that starts or stops on a step is heard as a click: the first and last milliseconds only swell or fade.</summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_and_its_envelope_starts_and_ends_at_zero(string clip)
    {
        var samples = Clip(clip);
        // A whole number of samples: a rate of 22050 would give 22.
        var millisecond = Synth.SampleRate / 1000;

        Assert.InRange(samples.Length / (double)Synth.SampleRate, 0.1, 1.2);
        Assert.Equal(0f, samples[0]);
        // The start must be exactly zero, but the end only has to be silent, as the last sample
        // may fall just short of the end of the fade.
        Assert.True(MathF.Abs(samples[^1]) < Silent, $"ends at {samples[^1]}");
        Assert.True(samples[..millisecond].Max(MathF.Abs) < 0.05f, "the first millisecond jumps up");
        Assert.True(samples[^millisecond..].Max(MathF.Abs) < 0.05f, "the last millisecond drops off");
    }

    [Fact]
    public void The_music_is_quieter_than_every_effect_and_loops_on_whole_bars()
    {
        var music = Clip(SoundBook.MusicClip);

        Assert.Equal(MusicScore.LengthSeconds, music.Length / (double)Synth.SampleRate, 2);
        // The length in beats must divide by four: 32 beats leave 0 and pass, 30 would leave 2.
        Assert.Equal(0.0, MusicScore.LengthSeconds / MusicScore.BeatSeconds % 4, 6);
        Assert.All(EffectNames, effect => Assert.True(Clip(effect).Max(MathF.Abs) > music.Max(MathF.Abs), $"{effect} is drowned by the music"));
    }

    /// <summary>
    /// Heard in a loop, the last sample is followed by the first: the step between them, and the change of
    /// slope there, must be no larger than anywhere inside the piece, and no silence may open at the seam.
    /// </summary>
    [Fact]
    public void The_music_loop_joins_its_end_to_its_start_without_a_click_or_a_gap()
    {
        var music = Clip(SoundBook.MusicClip);
        var largestStep = 0f;
        var largestBend = 0f;
        // Starts at 2 because the bend needs the two samples before it.
        for (var i = 2; i < music.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(music[i] - music[i - 1]));
            // The bend is the change between two neighbouring steps: 0.1, 0.2, 0.3 gives 0, while
            // 0.1, 0.2, 0.1 gives 0.2.
            largestBend = MathF.Max(largestBend, MathF.Abs(music[i] - (2f * music[i - 1]) + music[i - 2]));
        }

        Assert.True(MathF.Abs(music[0] - music[^1]) <= largestStep, "the seam jumps");
        // The same sum as in the loop, taken over the last two samples and the first.
        Assert.True(MathF.Abs(music[0] - (2f * music[^1]) + music[^2]) <= largestBend, "the seam bends sharply");
        // The last tenth of a second is put before the first tenth, as a listener hears them, so a
        // silence split by the seam is measured whole.
        var seam = music[^(Synth.SampleRate / 10)..].Concat(music[..(Synth.SampleRate / 10)]).ToArray();
        Assert.True(LongestSilence(seam) < Synth.SampleRate / 200, "a gap opens where the loop starts again");
    }

    [Fact]
    public void A_note_written_into_a_loop_rings_on_at_its_start_and_one_that_is_not_stops_at_the_end()
    {
        var looped = Synth.Silence(1.0);
        var plain = Synth.Silence(1.0);

        // The note runs from 0.9 to 1.2 seconds in a buffer of one second, so its last 0.2 seconds
        // have to wrap to the start.
        Synth.Note(looped, 0.9, 0.3, 440.0, Waveform.Sine, 0.5f, decay: 0.0, wraps: true);
        Synth.Note(plain, 0.9, 0.3, 440.0, Waveform.Sine, 0.5f, decay: 0.0);

        // Without decay the note keeps close to its loudness of 0.5, so the wrapped part must rise
        // above 0.4.
        Assert.True(looped[..(Synth.SampleRate / 10)].Max(MathF.Abs) > 0.4f, "the tail did not wrap to the start");
        Assert.Equal(0f, plain[..(Synth.SampleRate / 10)].Max(MathF.Abs));
        Assert.True(MathF.Abs(looped[(int)(0.2 * Synth.SampleRate)]) < Silent, "the wrapped tail does not fade out");
    }

    [Fact]
    public void The_wav_header_describes_16_bit_mono_pcm_of_the_samples()
    {
        float[] samples = [0f, 1f, -1f, 0.5f];

        var wav = WavFile.Encode(samples, 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The size at byte 4 leaves out the first eight bytes, which are "RIFF" and the size
        // itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        // Bytes 22, 24, 34 and 40 hold the channels, the sample rate, the bits a sample and the
        // size of the data; four samples of two bytes make 8.
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal((short)16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples begin at byte 44 and are scaled by 32767, so -1 becomes -32767 and not -32768,
        // and 0.5 gives 16383.5, which is rounded to 16384.
        Assert.Equal([0, short.MaxValue, -short.MaxValue, 16384], Enumerable.Range(0, 4).Select(i => (int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (2 * i)))));
    }

    /// <summary>
    /// Single throws if the name is missing or is used by both an effect and a loop.
    /// </summary>
    private static float[] Clip(string name) => SoundBook.Effects().Concat(SoundBook.Loops()).Single(pair => pair.Key == name).Value;

    private static int LongestSilence(float[] samples)
    {
        int longest = 0, run = 0;
        foreach (var sample in samples)
        {
            // A sample that can be heard sets the count back to zero, so only unbroken silence
            // adds up.
            run = MathF.Abs(sample) < Silent ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }
}
