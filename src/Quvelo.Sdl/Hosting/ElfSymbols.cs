using System.Buffers.Binary;
using System.Text;

namespace Quvelo.Sdl.Hosting;

/// <summary>The addresses, relative to where it is loaded, that a 64-bit ELF library's full symbol table gives.</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>
    /// Finds each name among the library's symbols, its own as well as those it exports. A name that is missing,
    /// like every name of a stripped library or of a file that is no 64-bit little-endian ELF, is left out.
    /// </summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (file.Length < 64 || !file[..4].SequenceEqual("\x7F"u8 + "ELF"u8) || file[4] != 2 || file[5] != 1)
        {
            return found;
        }

        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (var i = 0; i < count; i++)
        {
            var header = Slice(file, sections + ((long)i * SectionHeaderSize), SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }

            var link = (long)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            var strings = Slice(file, sections + (link * SectionHeaderSize), SectionHeaderSize);
            if (strings.IsEmpty)
            {
                continue;
            }

            var symbols = Slice(file, Offset(header), Size(header));
            var text = Slice(file, Offset(strings), Size(strings));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var name = NameAt(text, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (name != null && value != 0 && names.Contains(name))
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }

    private static long Offset(ReadOnlySpan<byte> header) => (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);

    private static long Size(ReadOnlySpan<byte> header) => (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long start, long length) =>
        start < 0 || length < 0 || start > file.Length || length > file.Length - start
            ? default
            : file.Slice((int)start, (int)length);

    private static string? NameAt(ReadOnlySpan<byte> text, uint start)
    {
        if (start >= text.Length)
        {
            return null;
        }

        var rest = text[(int)start..];
        var end = rest.IndexOf((byte)0);
        return end <= 0 ? null : Encoding.ASCII.GetString(rest[..end]);
    }
}
