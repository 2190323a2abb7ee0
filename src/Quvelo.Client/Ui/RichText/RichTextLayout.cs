using System.Globalization;

namespace Quvelo.Client.Ui.RichText;

/// <summary>Lays out the marked-up text of a server panel.</summary>
/// <remarks>
/// "µid,anchor,sameRowµ" places a picture. In a text that has a "µ", "RRGGBB¶" draws a rule. Up to the next line
/// break, "Ę" makes text bold and "ę" with a digit aligns it (0 left, 1 right, 2 centre). A line that starts with
/// "0" is small. Mark-up that does not parse, or names a picture that is not there, throws.
/// </remarks>
public sealed class RichTextLayout
{
    private const char PictureMark = 'µ';
    private const char RuleMark = '¶';
    private const char BoldMark = 'Ę';
    private const char AlignMark = 'ę';
    private const char SmallMark = '0';

    private readonly MyHashTable<int, Image> images;
    private readonly int width;

    public RichTextLayout(string body, MyHashTable<int, Image> images, int width)
    {
        this.images = images;
        this.width = width;
        var segments = body.Split(PictureMark);
        for (var i = 0; i < segments.Length - 1; i++)
        {
            if (i % 2 == 0)
            {
                AddSegment(segments[i]);
            }
            else
            {
                AddPicture(segments[i]);
            }
        }

        if (segments.Length > 1 && segments[^1].Contains(RuleMark))
        {
            AddSegment(segments[^1]);
        }
        else if (segments[^1].Length > 0)
        {
            setFont(segments[^1]);
        }
    }

    public static int LineStep => Canvas.blackF.getHeight() + 10;

    public List<RichLine> listLabel { get; } = [];

    public List<PictureObj> listPic { get; } = [];

    /// <summary>The lowest point that a line or a picture reaches.</summary>
    public int Bottom => Math.Max(
        listLabel.Select(line => line.Y + line.Font.getHeight()).DefaultIfEmpty().Max(),
        listPic.Select(picture => picture.y + picture.h).DefaultIfEmpty().Max());

    /// <summary>The top of the last line, or just above the bottom of the last picture.</summary>
    public int Cursor { get; private set; } = -10;

    private static int ParseNumber(ReadOnlySpan<char> text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException("A panel's markup lacks a number.");

    /// <summary>Cuts a text into pieces; a marked one runs from after the mark to the next line break.</summary>
    private static IEnumerable<(string Text, bool IsMarked)> CutAt(char mark, string text)
    {
        for (var start = text.IndexOf(mark); start >= 0; start = text.IndexOf(mark))
        {
            if (start > 0)
            {
                yield return (text[..start], false);
            }

            var end = text.IndexOf('\n', start);
            yield return (end < 0 ? text[(start + 1)..] : text[(start + 1)..end], true);
            text = end < 0 ? "" : text[(end + 1)..];
        }

        if (text.Length > 0)
        {
            yield return (text, false);
        }
    }

    private void AddSegment(string segment)
    {
        var parts = segment.Split(RuleMark);
        foreach (var part in parts[..^1])
        {
            setFont(RuleMark + part);
            Cursor -= LineStep / 2;
        }

        // The last character is the line break that servers put before a picture.
        if (parts[^1].Length > 0)
        {
            setFont(parts[^1][..^1]);
        }
    }

    private void AddPicture(string entry)
    {
        var numbers = entry.Split(',');
        if (numbers.Length < 3)
        {
            throw new InvalidDataException("A picture entry needs an id, an anchor and a row flag.");
        }

        var id = ParseNumber(numbers[0]);
        var image = images.get(id) ?? throw new InvalidDataException($"The panel has no picture {id}.");
        var picture = new PictureObj(image, ParseNumber(numbers[1])) { y = Cursor + LineStep + 5 };
        if (ParseNumber(numbers[2]) != 0 && listPic.Count > 0)
        {
            var previous = listPic[^1];
            previous.y += Math.Max(0, picture.h - previous.h);
            picture.y = previous.y + previous.h - picture.h;
        }

        listPic.Add(picture);
        Cursor = picture.y + picture.h - 10;
    }

    /// <summary>Lays out a text, cut into its plain and bold runs.</summary>
    private void setFont(string text)
    {
        foreach (var (run, isBold) in CutAt(BoldMark, text))
        {
            setCanhle(run, isBold);
        }
    }

    /// <summary>Lays out a run, cut by its alignment ("canh lề") marks.</summary>
    private void setCanhle(string run, bool isBold)
    {
        foreach (var (piece, isAligned) in CutAt(AlignMark, run))
        {
            var align = isAligned ? ParseNumber(piece.AsSpan(0, Math.Min(1, piece.Length))) : FontX.LEFT;
            addd(isAligned ? piece[1..] : piece, isBold, align);
        }
    }

    /// <summary>Wraps a piece and adds its lines.</summary>
    private void addd(string piece, bool isBold, int align)
    {
        foreach (var line in (isBold ? Canvas.blackF : Canvas.tempFont).splitFontBStrInLine(piece, width))
        {
            Cursor += LineStep;
            listLabel.Add(Classify(line.Trim('\n'), isBold, align));
        }
    }

    private RichLine Classify(string line, bool isBold, int align)
    {
        if (line.StartsWith(RuleMark))
        {
            return int.TryParse(line.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var color)
                ? new RichLine("", Cursor, LineStyle.Rule, align, color)
                : new RichLine(line[1..], Cursor, LineStyle.Plain, align);
        }

        return !isBold && line is [SmallMark, _, ..]
            ? new RichLine(line[1..], Cursor, LineStyle.Small, align)
            : new RichLine(line, Cursor, isBold ? LineStyle.Bold : LineStyle.Plain, align);
    }
}
