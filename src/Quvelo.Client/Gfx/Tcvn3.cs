namespace Quvelo.Client.Gfx;

/// <summary>The one-byte Vietnamese code page (TCVN 5712:1993) that older font files are laid out by.</summary>
public static class Tcvn3
{
    /// <summary>The lower-case letters that Vietnamese adds to ASCII.</summary>
    public const string Letters = "áàảãạăắằẳẵặâấầẩẫậéèẻẽẹêếềểễệíìỉĩịóòỏõọôốồổỗộơớờởỡợúùủũụưứừửữựýỳỷỹỵđ";

    /// <summary>The only capitals with codes of their own, which run from <see cref="FirstCapital"/>.</summary>
    private const string Capitals = "ĂÂÊÔƠƯĐ";

    private const int FirstCapital = 0xA1;

    private static readonly byte[] Codes = Convert.FromHexString(
        "B8B5B6B7B9" + "A8BEBBBCBDC6" + "A9CAC7C8C9CB" // a ă â
        + "D0CCCECFD1" + "AAD5D2D3D4D6" + "DDD7D8DCDE" // e ê i
        + "E3DFE1E2E4" + "ABE8E5E6E7E9" + "ACEDEAEBECEE" // o ô ơ
        + "F3EFF1F2F4" + "ADF8F5F6F7F9" + "FDFAFBFCFE" + "AE"); // u ư y đ

    public static string Encode(string text) => string.Concat(text.Select(Encode));

    private static char Encode(char character)
    {
        if (Capitals.IndexOf(character) is >= 0 and var capital)
        {
            return (char)(FirstCapital + capital);
        }

        var letter = Letters.IndexOf(char.ToLowerInvariant(character));
        return letter < 0 ? character : (char)Codes[letter];
    }
}
