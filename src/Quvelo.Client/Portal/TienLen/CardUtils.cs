namespace Quvelo.Client.Portal.TienLen;

/// <summary>The combinations of Tiến lên and which beats which. Ranks run 3..K, A, 2; a higher id wins.</summary>
public static class CardUtils
{
    public const int ThreeOfSpades = 0;

    private const int RankOfTwo = 12;

    public static void sort(int[] ids) => Array.Sort(ids);

    /// <summary>The combination that cards in ascending order form.</summary>
    public static Combination getType(int[] ids) => ids.Length switch
    {
        1 => Combination.Single,
        2 when isLadder(ids, 2) => Combination.Pair,
        3 when isLadder(ids, 3) => Combination.Triple,
        4 when isLadder(ids, 4) => Combination.FourOfAKind,
        6 when isLadder(ids, 2) => Combination.ThreePairs,
        8 when isLadder(ids, 2) => Combination.FourPairs,
        >= 3 when isLadder(ids, 1) && !isTwo(ids[^1]) => Combination.Straight,
        _ => Combination.None,
    };

    /// <summary>Whether the new cards may be laid on those on the table; both are in ascending order.</summary>
    public static bool available(int[] newIds, Combination newType, int[] tableIds, Combination tableType)
    {
        if (newType == Combination.None || tableType == Combination.None)
        {
            return newType != Combination.None;
        }

        if (newType == tableType)
        {
            return newIds.Length == tableIds.Length && newIds[^1] > tableIds[^1];
        }

        // The three bombs chop 2s and weaker bombs.
        return tableType switch
        {
            Combination.Single => isTwo(tableIds[0]) && newType >= Combination.ThreePairs,
            Combination.Pair => isTwo(tableIds[0]) && newType >= Combination.FourPairs,
            Combination.ThreePairs => newType >= Combination.FourPairs,
            Combination.FourOfAKind => newType == Combination.FourPairs,
            _ => false,
        };
    }

    private static bool isTwo(int id) => Card.rankOf(id) == RankOfTwo;

    /// <summary>Whether the rank goes up by one after every <paramref name="width"/> cards.</summary>
    private static bool isLadder(int[] ids, int width)
    {
        for (var i = 1; i < ids.Length; i++)
        {
            if (Card.rankOf(ids[i]) != Card.rankOf(ids[0]) + i / width)
            {
                return false;
            }
        }

        return true;
    }
}
