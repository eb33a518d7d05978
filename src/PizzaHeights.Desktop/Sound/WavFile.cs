/*
 * Encode sizes one array for the fixed header plus two bytes a sample, then writes each field at
 * its absolute offset.
 */
using System.Buffers.Binary;

namespace PizzaHeights.Desktop.Sound;

/// <summary>Packs mono samples as a 16-bit PCM WAV file in memory, the form Raylib's loaders read.</summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    public static byte[] Encode(float[] samples, int sampleRate = Synth.SampleRate)
    {
        var bytes = new byte[HeaderSize + (samples.Length * 2)];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own four bytes and the tag before it: 100 samples make 244
        // bytes, stored as 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second for one two-byte channel: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamped before the cast, since a louder sample would not fit a short; -1 becomes
            // -32767.
            var sample = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], sample);
        }

        return bytes;
    }
}
