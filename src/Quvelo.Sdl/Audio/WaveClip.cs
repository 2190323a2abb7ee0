using System.Buffers.Binary;

namespace Quvelo.Sdl.Audio;

/// <summary>A WAV file of 16-bit samples. Only its header is read until it is played.</summary>
internal sealed record WaveClip(string Name, string Path, int Channels, int SampleRate, int ByteCount) : IClip
{
    private const int HeaderSize = 44;

    public TimeSpan Length => TimeSpan.FromSeconds((double)ByteCount / (SampleRate * Channels * sizeof(short)));

    /// <summary>Null unless the file has the plain header that the asset baker writes.</summary>
    public static WaveClip? Open(string name, string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[HeaderSize];
        if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize
            || !header[8..].StartsWith("WAVEfmt "u8)
            || !header[36..].StartsWith("data"u8))
        {
            return null;
        }

        var channels = BinaryPrimitives.ReadInt16LittleEndian(header[22..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(header[34..]);
        return channels > 0 && sampleRate > 0 && bits == 16
            ? new WaveClip(name, path, channels, sampleRate, (int)file.Length - HeaderSize)
            : null;
    }

    public ReadOnlySpan<byte> ReadSamples() => File.ReadAllBytes(Path).AsSpan(HeaderSize);
}
