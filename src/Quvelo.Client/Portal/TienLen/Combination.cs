namespace Quvelo.Client.Portal.TienLen;

/// <summary>What a set of cards amounts to in Tiến lên.</summary>
public enum Combination
{
    None = -1,
    Single = 0,
    Straight = 1,
    Pair = 2,
    Triple = 3,
    ThreePairs = 4,
    FourPairs = 5,
    FourOfAKind = 6,
}
