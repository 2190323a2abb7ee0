using System.Globalization;

namespace Quvelo.Client.Shell;

/// <summary>Amounts as the player reads them.</summary>
public static partial class Canvas
{
    private static readonly NumberFormatInfo dottedThousands = new() { NumberGroupSeparator = "." };

    /// <summary>The amount with a dot between groups of three digits.</summary>
    public static string getMoneys(long m) => m.ToString("N0", dottedThousands);

    /// <summary>A price such as "1.000xu - 5lượng", naming only the currencies that it is asked in.</summary>
    public static string getPriceMoney(int xu, int gold)
    {
        var inCoins = xu > 0 ? getMoneys(xu) + T.xu : "";
        var inGold = gold > 0 ? getMoneys(gold) + T.gold : "";
        return xu > 0 && gold > 0 ? $"{inCoins} - {inGold}" : inCoins + inGold;
    }
}
