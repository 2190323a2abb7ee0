using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Quvelo.Sdl.Storage;

/// <summary>
/// The file of one run's log, which never grows past <see cref="MaxBytes"/>. When it is full, the lines after its
/// first <see cref="HeadBytes"/> (the start of the run) and before its newest half are left out, and a line in their
/// place says how many, so that the file keeps how the run began and its last minutes, whatever was said in between.
/// Not safe for more than one thread at a time.
/// </summary>
internal sealed class RunLogFile : IDisposable
{
    public const int MaxBytes = 4 << 20;

    private const int HeadBytes = 64 << 10;

    /// <summary>A text longer than this is cut, so that even one line leaves room for the rest.</summary>
    private const int MaxTextLength = 64 << 10;

    /// <summary>The most that a line takes beside its text: the time, the count, the level and the line's end.</summary>
    private const int MostBesideText = 80;

    private static readonly string[] Names = Enum.GetNames<LogLevel>();

    private readonly FileStream file;
    private readonly StreamWriter writer;

    /// <summary>A bound above the length of the file, with what the writer holds.</summary>
    private long length;

    private long lines;
    private long headLength = -1;
    private long headLines;
    private long leftOut;
    private bool hasNote;

    public RunLogFile(string path)
    {
        file = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite);
        writer = new StreamWriter(file, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    /// <summary>
    /// Writes a line. <paramref name="count"/> is how often the same line has been logged; <paramref name="isTotal"/>
    /// says that this is the count at its end, and that those after the last line written were not written.
    /// </summary>
    // Written piece by piece, so that a line costs no text beyond its message.
    public void Write(DateTimeOffset time, long count, bool isTotal, LogLevel level, string text)
    {
        var isCut = text.Length > MaxTextLength;
        var shown = isCut ? text.AsSpan(0, MaxTextLength) : text.AsSpan();
        var size = MostBesideText + Encoding.UTF8.GetByteCount(shown);
        if (length + size > MaxBytes)
        {
            MakeRoom(time, size);
        }

        Span<char> number = stackalloc char[32];
        time.TryFormat(number, out var written, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        writer.Write(number[..written]);
        writer.Write(' ');
        if (count > 1)
        {
            count.TryFormat(number, out written, default, CultureInfo.InvariantCulture);
            writer.Write('(');
            writer.Write(number[..written]);
            writer.Write(isTotal ? " times in all) " : " times) ");
        }

        writer.Write(Names[(int)level]);
        writer.Write(": ");
        writer.Write(shown);
        writer.WriteLine(isCut ? "…" : "");
        length += size;
        lines += 1 + shown.Count('\n');
    }

    public void Flush() => writer.Flush();

    public void Dispose() => writer.Dispose();

    private void MakeRoom(DateTimeOffset time, int size)
    {
        writer.Flush();
        length = file.Length;
        if (length + size <= MaxBytes)
        {
            return;
        }

        if (headLength < 0)
        {
            (headLength, headLines) = HeadEnd();
        }

        var tailStart = LineStartFrom(file.Length - (MaxBytes - headLength) / 2);
        var tail = new byte[file.Length - tailStart];
        file.Position = tailStart;
        file.ReadExactly(tail);
        var tailLines = (long)tail.AsSpan().Count((byte)'\n');
        leftOut += lines - headLines - tailLines - (hasNote ? 1 : 0);
        hasNote = true;

        var when = time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var note = string.Create(
            CultureInfo.InvariantCulture,
            $"{when} Information: {leftOut} lines of this run are left out here, to keep the log under {MaxBytes >> 20} MB.");
        file.Position = headLength;
        file.Write(Encoding.UTF8.GetBytes(note + Environment.NewLine));
        file.Write(tail);
        file.SetLength(file.Position);
        length = file.Length;
        lines = headLines + 1 + tailLines;
    }

    /// <summary>Where the first line that ends past <see cref="HeadBytes"/> ends, and how many lines end there.</summary>
    private (long End, long Lines) HeadEnd()
    {
        file.Position = 0;
        var buffer = new byte[HeadBytes];
        var (position, counted) = (0L, 0L);
        for (var read = file.Read(buffer); read > 0; read = file.Read(buffer))
        {
            for (var i = 0; i < read; i++, position++)
            {
                if (buffer[i] != '\n')
                {
                    continue;
                }

                counted++;
                if (position >= HeadBytes)
                {
                    return (position + 1, counted);
                }
            }
        }

        return (position, counted);
    }

    /// <summary>Where the first line that starts at or after <paramref name="offset"/> starts.</summary>
    private long LineStartFrom(long offset)
    {
        file.Position = Math.Max(0, offset - 1);
        for (var b = file.ReadByte(); b >= 0; b = file.ReadByte())
        {
            if (b == '\n')
            {
                return file.Position;
            }
        }

        return file.Length;
    }
}
