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
    public int x;
    public int y;
}
