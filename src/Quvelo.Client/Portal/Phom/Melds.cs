namespace Quvelo.Client.Portal.Phom;

/// <summary>What makes a meld ("phỏm"). Ranks run A, 2..K and do not wrap; ids of -1 are ignored.</summary>
public static class Melds
{
    public const int SmallestSize = 3;

    /// <summary>The cards among the ids, in ascending order.</summary>
    public static int[] orderArrayIncrease(IEnumerable<int> ids) => [.. ids.Where(id => id != Card.None).Order()];

    /// <summary>Whether the cards are a run ("sảnh") of one suit.</summary>
    public static bool checkPhomSanh(IEnumerable<int> ids) => isChain(ids, followsInSuit);

    /// <summary>Whether the cards are a set of one rank.</summary>
    public static bool checkPhomBaLa(IEnumerable<int> ids) => isChain(ids, sharesRank);

    public static MeldKind kindOf(int[] ids)
    {
        if (checkPhomBaLa(ids))
        {
            return MeldKind.Set;
        }

        return checkPhomSanh(ids) ? MeldKind.Run : MeldKind.None;
    }

    public static bool isMeld(int[] ids) => kindOf(ids) != MeldKind.None;

    /// <summary>How many cards at the start of an ascending list hang together by rank or by suit.</summary>
    public static int leadingChain(int[] ids)
    {
        var length = Math.Min(1, ids.Length);
        while (length < ids.Length
            && (sharesRank(ids[length - 1], ids[length]) || followsInSuit(ids[length - 1], ids[length])))
        {
            length++;
        }

        return length;
    }

    private static bool followsInSuit(int id, int next) => next == id + 4;

    private static bool sharesRank(int id, int next) => id != next && Card.rankOf(id) == Card.rankOf(next);

    private static bool isChain(IEnumerable<int> ids, Func<int, int, bool> links)
    {
        var sorted = orderArrayIncrease(ids);
        return sorted.Length >= SmallestSize && sorted.Zip(sorted.Skip(1), links).All(isLinked => isLinked);
    }
}
