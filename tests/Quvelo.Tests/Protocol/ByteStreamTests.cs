/*
 * Checks the byte writer and reader against hex written by hand, each by itself, so that the same
 * mistake in both cannot cancel out. One constant serves as the writer's expected output and as
 * the reader's input. The other tests cover buffer growth, reads past the end and lengths that are
 * out of range.
 */
using Quvelo.Protocol;

namespace Quvelo.Tests.Protocol;

public class ByteStreamTests
{
    /// <summary>
    /// The last text has the length 6 for four characters, because ệ takes three bytes in UTF-8 (E1
    /// BB 87).
    /// </summary>
    private const string EveryType = "FE" + "01" + "FFFE" + "2345" + "000003E8" + "0000" + "00065669E1BB8774";

    [Fact]
    public void Values_are_written_big_endian_and_cut_to_their_width()
    {
        var writer = new myWriter();
        Assert.Null(writer.getData());

        // Only the low bytes are kept: 0x1FE becomes FE and 0x12345 becomes 2345.
        writer.writeByte(0x1FE).writeBoolean(true).writeShort(-2).writeShort(0x12345).writeInt(1000);
        writer.writeUTF("").writeUTF("Việt");

        Assert.Equal(EveryType, Convert.ToHexString(writer.getData()!));
    }

    [Fact]
    public void Values_are_read_big_endian()
    {
        var reader = Over(EveryType);

        Assert.Equal(
            (-2, true, 0xFFFE, 0x2345, 1000, "", "Việt", 0),
            (reader.readByte(), reader.readBoolean(), reader.readUnsignedShort(), reader.readShort(),
                reader.readInt(), reader.readUTF(), reader.readUTF(), reader.available()));
        // A byte that is merely not zero does not count as true.
        Assert.False(Over("80").readBoolean());
    }

    [Fact]
    public void A_value_that_straddles_the_first_buffer_survives_its_growth()
    {
        // The int takes bytes 2046 to 2049, and the check below also reads the zero on either side
        // of it.
        var data = new myWriter().write(new byte[2046]).writeInt(0x01020304).write(new byte[5000]).getData()!;

        Assert.Equal((7050, "000102030400"), (data.Length, Convert.ToHexString(data, 2045, 6)));
    }

    [Fact]
    public void Past_the_end_bytes_read_as_zero()
    {
        // The length says 5 but only three bytes follow, so the text is filled up with two zero
        // characters and the later reads start at the end.
        var reader = Over("0005616263");
        byte[] filled = [9, 9];

        Assert.Equal("abc\0\0", reader.readUTF());
        Assert.Equal((0, false, 2), (reader.readByte(), reader.readBoolean(), reader.read(filled)));
        Assert.Equal([0, 0], filled);
    }

    /// <summary>
    /// Unlike single bytes, a short or an int is not filled up with zeros when its data runs out.
    /// </summary>
    [Fact]
    public void Wide_values_and_lengths_that_the_data_cannot_hold_are_errors()
    {
        Assert.Throws<EndOfStreamException>(() => Over("01").readShort());
        Assert.Throws<EndOfStreamException>(() => Over("010203").readInt());
        Assert.Throws<EndOfStreamException>(() => Over("8000").readUTF());
        Assert.Throws<EndOfStreamException>(() => Over("0102").readBytes(int.MaxValue));
        Assert.Throws<EndOfStreamException>(() => Over("0102").readBytes(-1));
    }

    [Fact]
    public void A_text_longer_than_a_reader_takes_is_refused_and_nothing_of_it_is_written()
    {
        var writer = new myWriter().writeByte(7);
        var longest = new string('a', short.MaxValue);

        Assert.Throws<ArgumentException>(() => writer.writeUTF(longest + "a"));
        // The limit counts bytes and not characters: 11,000 characters of three bytes each make
        // 33,000, more than 32,767.
        Assert.Throws<ArgumentException>(() => writer.writeUTF(new string('\uFFFD', 11_000)));
        Assert.Equal("07", Convert.ToHexString(writer.getData()!));
        Assert.Equal("077FFF6161", Convert.ToHexString(writer.writeUTF(longest).getData()!, 0, 5));
        Assert.Equal(longest, new myReader(writer.getData()!.AsSpan(1).ToArray()).readUTF());
    }

    private static myReader Over(string hex) => new(Convert.FromHexString(hex));
}
