namespace Quvelo.Client.Portal.BauCua;

/// <summary>The tile of one of the six faces.</summary>
public sealed class PimgBC(int type)
{
    /// <summary>The face.</summary>
    public readonly int type = type;

    /// <summary>The units that the player has put here and not sent yet.</summary>
    public int moneyPut;

    public int x;
    public int y;
}
