/*
 * Pins the bytes of the wire protocol and the reuse of objects around it. WireFrame.Encode lays a
 * message out as a command byte, a two-byte length with the high byte first and the payload, and
 * WireFrame.Read undoes that. A KeyStream given to both masks the bytes and keeps its place
 * between frames, so both ends must handle frames in the same order. The later tests take messages
 * from a ReceivedMessages pool, hand them back with Recycle, and check that neither that nor
 * shared strings change what is read.
 */
using Quvelo.Protocol;

namespace Quvelo.Tests.Protocol;

public class FrameTests
{
    private static readonly byte[] Key = [0x10, 0x30, 0x70];

    [Fact]
    public void The_key_exchange_is_unmasked_and_chains_the_key_bytes()
    {
        // E5 is the command and 0000 the length of an empty payload.
        Assert.Equal("E50000", Convert.ToHexString(WireFrame.Encode(KeyExchange.Request(), null)));
        // After the length 4 and the count 3, each key byte goes out XORed with the one before it:
        // 10, then 30^10 = 20, then 70^30 = 40.
        Assert.Equal("E5000403102040", Convert.ToHexString(WireFrame.Encode(KeyExchange.Answer(Key), null)));
        Assert.Equal(Key, KeyExchange.ReadKey(new myReader([3, 0x10, 0x20, 0x40])));
    }

    /// <summary>
    /// In turn: no count, a count of zero, a count far beyond the one byte that follows, and three
    /// bytes promised with two there.
    /// </summary>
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
        // The first frame is FF 0001 09 XORed with 10, 30 70, 10. It uses four key bytes, so the
        // second, F4 0000, starts at the key's second byte: F4^30 = C4, then 70 and 10.
        const string Wire = "EF307119" + "C47010";
        var mask = new KeyStream(Key);
        Message[] messages = [new Message(-1).putByte(9), new Message(-12)];
        Assert.Equal(Wire, string.Concat(messages.Select(m => Convert.ToHexString(WireFrame.Encode(m, mask)))));

        // Reading needs a KeyStream of its own at the start of the key, as encoding has moved the
        // other one on.
        var (stream, unmask) = (new MemoryStream(Convert.FromHexString(Wire)), new KeyStream(Key));
        var (first, second) = (WireFrame.Read(stream, unmask)!, WireFrame.Read(stream, unmask)!);
        Assert.Equal(
            (-1, 9, -12, 0),
            (first.command, first.reader().readByte(), second.command, second.reader().available()));
    }

    [Fact]
    public void The_length_is_unsigned_and_a_frame_is_whole_or_nothing()
    {
        // The length 0x8001 is 32769, which would be negative as a signed 16-bit number.
        byte[] frame = [0xF2, 0x80, 0x01, .. new byte[0x8001]];

        Assert.Equal(0x8001, WireFrame.Read(new MemoryStream(frame), null)!.reader().available());
        Assert.Null(WireFrame.Read(new MemoryStream(frame[..^1]), null));
        // 0x10000 bytes is one more than two length bytes can state, so encoding throws instead of
        // cutting the length.
        Assert.Throws<ArgumentException>(() => WireFrame.Encode(new Message(1).putBytes(new byte[0x10000]), null));
    }
}

public class ReceivedMessagesTests
{
    [Fact]
    public void Messages_are_used_again_and_a_steady_stream_costs_no_memory()
    {
        // A small payload, one that outgrows the first array, and the small one again.
        byte[][] payloads = [[1, 2, 3], [.. Enumerable.Range(0, 300).Select(i => (byte)i)], [7]];
        var frames = payloads.SelectMany(p => WireFrame.Encode(new Message(-6).putBytes(p), null)).ToArray();
        var (pool, stream) = (new ReceivedMessages(), new MemoryStream(frames));
        var kept = new HashSet<Message>();
        var (mismatches, allocated) = (0, 0L);

        // The first rounds let the arrays grow and the code warm up. The allocation count is
        // overwritten in each round, so only the last one is judged, while mismatches add up over
        // all three.
        for (var round = 0; round < 3; round++)
        {
            stream.Position = 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var payload in payloads)
            {
                var message = WireFrame.Read(stream, null, pool)!;
                foreach (var value in payload)
                {
                    // Calling reader() for every byte works only because the message hands out a
                    // reader that keeps its position.
                    mismatches += message.reader().readUnsignedByte() == value ? 0 : 1;
                }

                mismatches += message.reader().available();
                if (round == 0)
                {
                    kept.Add(message);
                }

                pool.Recycle(message);
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal((0, 0L), (mismatches, allocated));
        // Each message is recycled before the next read, so one object must have served all three
        // payloads.
        Assert.Single(kept);
    }

    [Fact]
    public void A_payload_too_large_to_keep_reads_whole_and_leaves_the_kept_array_as_it_was()
    {
        var pool = new ReceivedMessages();
        var small = pool.Take(1, 10);
        pool.Recycle(small);
        byte[] large = [.. Enumerable.Range(0, 20_000).Select(i => (byte)(i * 7))];

        var message = WireFrame.Read(new MemoryStream(WireFrame.Encode(new Message(2).putBytes(large), null)), null, pool)!;

        Assert.Same(small, message);
        Assert.Equal(large, message.reader().readRest());
        pool.Recycle(message);
        // Ten bytes again after 20,000: a stale length or array from the large payload would show
        // here.
        Assert.Equal(10, pool.Take(3, 10).reader().available());
    }

    [Fact]
    public void A_message_handed_back_fails_to_read_until_the_oldest_one_is_filled_again()
    {
        var pool = new ReceivedMessages();
        var (first, second) = (pool.Take(1, 2), pool.Take(2, 2));
        pool.Recycle(first);
        pool.Recycle(second);
        // The second hand-back of the same message must be ignored; otherwise the pool would later
        // give it to two users at once, which the NotSame check below rules out.
        pool.Recycle(second);

        Assert.Throws<ObjectDisposedException>(() => first.reader().readByte());
        Assert.Throws<ObjectDisposedException>(() => second.reader().available());
        Assert.Same(first, pool.Take(3, 1));
        Assert.Same(second, pool.Take(3, 1));
        Assert.NotSame(second, pool.Take(3, 1));

        // A message made by hand is never taken in.
        var own = new Message(4, [9]);
        pool.Recycle(own);
        Assert.Equal(9, own.reader().readByte());
    }

    [Fact]
    public void Frames_written_into_one_array_match_those_made_afresh()
    {
        byte[] key = [0x10, 0x30, 0x70];
        // Two streams with the same key, because each encoding moves its own stream on; sharing
        // one would make the outputs differ.
        var (mask, fresh) = (new KeyStream(key), new KeyStream(key));
        Message[] messages = [new Message(-1).putByte(9), new Message(-12), new Message(5).putUTF("Xin chào")];
        var frame = new byte[64];
        var array = frame;

        foreach (var message in messages)
        {
            var length = WireFrame.Encode(message, mask, ref frame);
            // Only the first length bytes count, since the array may still hold the end of a
            // longer frame.
            Assert.Equal(Convert.ToHexString(WireFrame.Encode(message, fresh)), Convert.ToHexString(frame, 0, length));
        }

        // A frame that fits must leave the caller's array in place. The next one needs 3 + 100 =
        // 103 bytes, more than 64, so the ref argument comes back with a larger array.
        Assert.Same(array, frame);
        WireFrame.Encode(new Message(6).putBytes(new byte[100]), null, ref frame);
        Assert.True(frame.Length >= 103);
    }
}

public class RecentTextsTests
{
    [Fact]
    public void A_text_that_comes_again_is_shared_and_every_text_reads_as_written()
    {
        // Many different texts, an empty one and one of 400 UTF-8 bytes, so that sharing strings
        // is tried with repeats that lie far apart.
        string[] texts = [.. Enumerable.Range(0, 2000).Select(i => $"Khách {i}"), "", new string('ư', 200)];
        var writer = new myWriter();
        foreach (var text in texts.Concat(texts).Append("Xin chào").Append("Xin chào"))
        {
            writer.writeUTF(text);
        }

        var reader = new myReader(writer.getData()!);
        // ToArray reads the first pass to its end before the second begins; a lazy sequence would
        // take the texts from the wrong place.
        var (first, again) = (texts.Select(_ => reader.readUTF()).ToArray(), texts.Select(_ => reader.readUTF()).ToArray());

        Assert.Equal(texts, first);
        Assert.Equal(texts, again);
        Assert.Same(reader.readUTF(), reader.readUTF());
    }
}
