namespace Quvelo.Client.City.Social;

/// <summary>Holds the pictures of the player info card, which the money lines of other screens share.</summary>
public sealed class MyInfoScr
{
    // Indexes into imgIcon.
    public const int XuIcon = 0, GoldIcon = 1, ChipsIcon = 2, LevelIcon = 3, LockedGoldIcon = 4;

    private static MyInfoScr? me;

    public readonly Image[] imgIcon = numbered("myinfo/icon", LockedGoldIcon + 1);

    /// <summary>The layers of a bar ("thanh"): its gloss, its fill and its frame.</summary>
    public readonly Image[] imgThanh = numbered("myinfo/thanh", 3);

    /// <summary>Stands where a partner would.</summary>
    public readonly Image imgShadow = Image.load("myinfo/shadow");

    public readonly Image imgBack = Image.load("myinfo/back");

    public static MyInfoScr gI() => me ??= new MyInfoScr();

    private static Image[] numbered(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(number => Image.load(name + number))];
}
