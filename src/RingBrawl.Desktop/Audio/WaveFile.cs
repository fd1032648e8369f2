/*
 * Turns float samples into 16-bit integers and lays them behind a 44-byte header: Encode sizes the
 * whole array first, fills the header at fixed offsets, then appends what ToPcm returns.
 */
using System.Buffers.Binary;

namespace RingBrawl.Desktop.Audio;

/// <summary>Mono 16-bit PCM in a RIFF WAVE container: what the window library loads from memory, and what sox reads.</summary>
internal static class WaveFile
{
    private const int HeaderBytes = 44;

    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast, so a sample beyond full scale flattens instead of
            // wrapping round; -1 gives -32767 and 1 gives 32767.
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var dataBytes = samples.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and this field itself, 8 bytes, hence 44 - 8 = 36 plus
        // the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16); // the format block's size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // one channel
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 samples a second give 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var pcm = ToPcm(samples);
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (i * sizeof(short)))..], pcm[i]);
        }

        return bytes;
    }
}
