namespace Quvelo.Client.Farm.Messages;

/// <summary>The steps and currencies of the farm's paid requests.</summary>
public static class FarmPayment
{
    public const int AskPrice = 0;
    public const int Pay = 1;

    public const int Xu = 1;
    public const int Gold = 2;

    // The barn and pond upgrades alone count their currencies from 0.
    public const int BuildingXu = 0;
    public const int BuildingGold = 1;
}
