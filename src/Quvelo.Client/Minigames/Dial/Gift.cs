namespace Quvelo.Client.Minigames.Dial;

/// <summary>One prize of the lucky dial.</summary>
public sealed class Gift
{
    public const int TYPE_ITEM = 1;
    public const int TYPE_XU = 2;
    public const int TYPE_XP = 3;
    public const int TYPE_LUONG = 4;

    public int type;
    public int idPart;

    /// <summary>How long an item lasts, as shown beside it.</summary>
    public string expire = "";

    public int xu;
    public int xp;
    public int luong;

    /// <summary>The word for what was won; none for an item, which has a picture.</summary>
    public string unit => type switch
    {
        TYPE_XU => T.xu,
        TYPE_XP => "xp",
        TYPE_LUONG => T.gold,
        _ => "",
    };

    /// <summary>What stands beside the gift on the wheel: its amount, or how long it lasts.</summary>
    public string label => field ??= type switch
    {
        TYPE_XU => $"{xu}",
        TYPE_XP => $"{xp}",
        TYPE_LUONG => $"{luong}",
        _ => expire,
    };
}
