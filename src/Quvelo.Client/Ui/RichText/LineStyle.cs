namespace Quvelo.Client.Ui.RichText;

public enum LineStyle
{
    Plain,
    Bold,
    Small,

    /// <summary>A horizontal rule in place of text.</summary>
    Rule,
}
