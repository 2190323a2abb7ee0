using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>Makes bad messages out of good ones, and out of nothing.</summary>
internal sealed class Mutator(Random random)
{
    private const int LongestPayload = ushort.MaxValue;

    /// <summary>In a long payload the numbers stand at either end, around a picture or a table.</summary>
    private const int EndLength = 24;

    /// <summary>Limits of bytes, shorts and ints, small counts, and the ids of the first two players.</summary>
    private static readonly int[] AwkwardNumbers =
    [
        0, 0, 1, 1, 2, 3, 4, 5, 6, 13, 52, 64, 100, -1, -1, -2, 127, -128, 255, 256, 1001, 1002, 2000,
        short.MaxValue, short.MinValue, int.MaxValue, int.MinValue, 1_000_000_000, 2_000_000_000,
    ];

    public TItem Pick<TItem>(IReadOnlyList<TItem> items) => items[random.Next(items.Count)];

    public bool Chance(double share) => random.NextDouble() < share;

    /// <summary>Damages that share of the messages, in one place or a few.</summary>
    public WireMessage Mutate(WireMessage message, double share)
    {
        var payload = message.Payload;
        for (var changes = Chance(share); changes; changes = Chance(0.3))
        {
            payload = Change(payload);
        }

        return message with { Payload = payload[..Math.Min(payload.Length, LongestPayload)] };
    }

    public WireMessage Invent() => new(random.Next(sbyte.MinValue, sbyte.MaxValue + 1), Noise());

    /// <summary>Noise under each of the 256 commands, in any order.</summary>
    public WireMessage[] Sweep()
    {
        var messages = Enumerable.Range(sbyte.MinValue, 256).Select(code => new WireMessage(code, Noise())).ToArray();
        random.Shuffle(messages);
        return messages;
    }

    private byte[] Change(byte[] payload)
    {
        var at = PlaceIn(payload);
        var end = Math.Min(payload.Length, at + random.Next(1, 9));
        return random.Next(12) switch
        {
            0 or 1 => payload[..at],
            2 => [.. payload[..at], .. payload[end..]],
            3 => [.. payload[..end], .. payload[at..]],
            4 => [.. payload[..at], .. Noise()],
            5 or 6 => Overwrite(payload, at, [(byte)random.Next(256)]),
            7 when at < payload.Length => Overwrite(payload, at, [(byte)(payload[at] + random.Next(-3, 4))]),
            _ => Overwrite(payload, at, AwkwardNumber()),
        };
    }

    private int PlaceIn(byte[] payload) => (payload.Length > 4 * EndLength ? random.Next(4) : -1) switch
    {
        0 => random.Next(EndLength),
        1 => payload.Length - 1 - random.Next(EndLength),
        _ => random.Next(payload.Length),
    };

    private byte[] AwkwardNumber()
    {
        var number = Pick(AwkwardNumbers);
        byte[] bytes = [(byte)(number >> 24), (byte)(number >> 16), (byte)(number >> 8), (byte)number];
        return bytes[^Pick([1, 1, 2, 2, 4])..];
    }

    /// <summary>Uniform bytes fail at the first length, so most noise is made of small and awkward numbers.</summary>
    private byte[] Noise()
    {
        var noise = new byte[Chance(0.01) ? random.Next(LongestPayload) : random.Next(Pick([4, 16, 96]))];
        switch (random.Next(5))
        {
            case 0:
                random.NextBytes(noise);
                return noise;
            case 1:
                Array.Fill(noise, (byte)Pick(AwkwardNumbers));
                return noise;
            case 2:
                return [.. noise.SelectMany(_ => AwkwardNumber()).Take(noise.Length)];
            default:
                return Array.ConvertAll(noise, _ => (byte)(Chance(0.6) ? 0 : random.Next(-1, 6)));
        }
    }

    private static byte[] Overwrite(byte[] payload, int at, byte[] bytes) =>
        [.. payload[..at], .. bytes, .. payload[Math.Min(payload.Length, at + bytes.Length)..]];
}
