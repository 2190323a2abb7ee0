namespace Quvelo.Client.Ui.RichText;

/// <summary>One laid-out line of a rich text, its markers removed. Only a rule has a colour of its own.</summary>
public sealed record RichLine(string Text, int Y, LineStyle Style, int Align, int Color = 0)
{
    public FontX Font => Style switch
    {
        LineStyle.Bold => Canvas.blackF,
        LineStyle.Small => Canvas.smallFontYellow,
        _ => Canvas.tempFont,
    };
}
