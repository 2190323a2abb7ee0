namespace Quvelo.Client.Basics;

/// <summary>
/// Every fixed text, with its Vietnamese and English wording side by side; a text with one wording reads the same in
/// both languages. Making a <see cref="T"/> switches the table to Vietnamese, making a <see cref="TE"/> to English.
/// </summary>
public partial class T
{
    public const string link = "http://";

    /// <summary>Stands for the player's name in the server's message templates.</summary>
    public const string replaceNam = "@username";

    protected const int Vietnamese = 0;
    protected const int English = 1;

    /// <summary>The resolution folders, by layout style.</summary>
    public static readonly string[] hd = ["normal", "medium", "hd"];

    /// <summary>The card portal's folder prefixes, by resolution factor less one.</summary>
    public static readonly string[] mode = ["medium", "hd"];

    private static int language;
    private static string[]? narrowedCasino;

    public T()
        : this(Vietnamese)
    {
    }

    protected T(int chosenLanguage)
    {
        language = chosenLanguage;
        narrowedCasino = null;
    }

    /// <summary>The resolution folder of the packaged pictures.</summary>
    public static string getPath() => hd[Canvas.stypeInt];

    /// <summary>The money word of the card tables.</summary>
    public static string getMoney() => MapScr.isNewVersion ? "xeng" : dola;

    private static string pick(string vietnamese, string english) => language == English ? english : vietnamese;
}
