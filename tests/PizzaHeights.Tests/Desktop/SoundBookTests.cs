using System.Buffers.Binary;
using PizzaHeights.Desktop.Sound;

namespace PizzaHeights.Tests.Desktop;

public class SoundBookTests
{
    public static TheoryData<string> Clips => ["upgrade", "buy", "milestone", "popup", "not-enough-coins", SoundBook.MusicClip];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_is_audible_never_clips_and_starts_and_ends_in_silence(string clip)
    {
        var samples = SoundBook.Effects().Concat(SoundBook.Loops()).Single(pair => pair.Key == clip).Value;

        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 1f);
        Assert.True(MathF.Abs(samples[0]) < 0.01f, "the sound starts with a click");
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, "the sound ends with a click (or jumps where it loops)");
        Assert.All(samples, sample => Assert.True(float.IsFinite(sample)));
    }

    [Fact]
    public void The_music_loops_on_whole_bars()
    {
        var samples = SoundBook.Loops()[SoundBook.MusicClip];

        Assert.Equal(MusicScore.LengthSeconds, samples.Length / (double)Synth.SampleRate, 2);
        Assert.Equal(0.0, MusicScore.LengthSeconds / MusicScore.BeatSeconds % 4, 6);
    }

    [Fact]
    public void The_wav_header_describes_16_bit_mono_pcm_of_the_samples()
    {
        float[] samples = [0f, 1f, -1f, 0.5f];

        var wav = WavFile.Encode(samples, 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal((short)16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal([0, short.MaxValue, -short.MaxValue, 16384], Enumerable.Range(0, 4).Select(i => (int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (2 * i)))));
    }
}
