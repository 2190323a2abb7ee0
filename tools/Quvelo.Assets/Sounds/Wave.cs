/*
 * Builds a whole WAV file in memory: a 44-byte header, whose fields must keep this order and
 * width, then the samples.
 */
namespace Quvelo.Assets.Sounds;

/// <summary>The WAV format, for one channel of 16-bit samples.</summary>
public static class Wave
{
    public const int SampleRate = 22_050;

    public static byte[] Encode(float[] samples)
    {
        var dataSize = samples.Length * sizeof(short);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 22,050 samples take 44,100 bytes, so it holds 44,136.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // plain samples
        writer.Write((short)1); // channels
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in samples)
        {
            // Overlapping notes can sum past 1; without the clamp the cast could not hold them.
            writer.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }

        return stream.ToArray();
    }
}
