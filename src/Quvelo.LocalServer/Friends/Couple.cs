namespace Quvelo.LocalServer.Friends;

/// <summary>Two who are engaged or married. One of them may be a resident.</summary>
public sealed record Couple(int Groom, int Bride, bool IsMarried = false, int Affection = 0)
{
    private const int AffectionPerLevel = 100;

    public int Level => Math.Min(sbyte.MaxValue, 1 + (Affection / AffectionPerLevel));

    public int LevelPercent => Affection % AffectionPerLevel * 100 / AffectionPerLevel;

    public int PartnerOf(int id) => id == Groom ? Bride : Groom;
}
