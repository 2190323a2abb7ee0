using Quvelo.Protocol;

namespace Quvelo.Tests.Protocol;

public class FrameTests
{
    private static readonly byte[] Key = [0x10, 0x30, 0x70];

    [Fact]
    public void The_key_exchange_is_unmasked_and_chains_the_key_bytes()
    {
        Assert.Equal("E50000", Convert.ToHexString(WireFrame.Encode(KeyExchange.Request(), null)));
        Assert.Equal("E5000403102040", Convert.ToHexString(WireFrame.Encode(KeyExchange.Answer(Key), null)));
        Assert.Equal(Key, KeyExchange.ReadKey(new myReader([3, 0x10, 0x20, 0x40])));
    }

    [Theory]
    [InlineData("")]
    [InlineData("00")]
    [InlineData("8001")]
    [InlineData("030102")]
    public void A_key_message_without_a_whole_key_gives_none(string payload) =>
        Assert.Null(KeyExchange.ReadKey(new myReader(Convert.FromHexString(payload))));

    [Fact]
    public void The_mask_runs_on_across_frames()
    {
        const string Wire = "EF307119" + "C47010";
        var mask = new KeyStream(Key);
        Message[] messages = [new Message(-1).putByte(9), new Message(-12)];
        Assert.Equal(Wire, string.Concat(messages.Select(m => Convert.ToHexString(WireFrame.Encode(m, mask)))));

        var (stream, unmask) = (new MemoryStream(Convert.FromHexString(Wire)), new KeyStream(Key));
        var (first, second) = (WireFrame.Read(stream, unmask)!, WireFrame.Read(stream, unmask)!);
        Assert.Equal(
            (-1, 9, -12, 0),
            (first.command, first.reader().readByte(), second.command, second.reader().available()));
    }

    [Fact]
    public void The_length_is_unsigned_and_a_frame_is_whole_or_nothing()
    {
        byte[] frame = [0xF2, 0x80, 0x01, .. new byte[0x8001]];

        Assert.Equal(0x8001, WireFrame.Read(new MemoryStream(frame), null)!.reader().available());
        Assert.Null(WireFrame.Read(new MemoryStream(frame[..^1]), null));
        Assert.Throws<ArgumentException>(() => WireFrame.Encode(new Message(1).putBytes(new byte[0x10000]), null));
    }
}
