namespace Quvelo.LocalServer.Casino;

/// <summary>The contents of casino.json.</summary>
public sealed record CasinoData(
    int ChipsPerXu,
    int HighestStake,
    IReadOnlyList<CasinoData.RoomPlan> Rooms,
    IReadOnlyList<CasinoData.TablePlan> Tables,
    IReadOnlyList<CasinoData.Look> Residents,
    IReadOnlyList<string> Greetings)
{
    public sealed record RoomPlan(int Id, int Level, int Stake);

    /// <param name="Regulars">The residents who sit at the table when no player does.</param>
    /// <param name="IsBusy">The regulars play among themselves whenever somebody looks into the room.</param>
    public sealed record TablePlan(int Regulars, int StakeFactor = 1, bool IsBusy = false);

    public sealed record Look(string Name, IReadOnlyList<int> Worn);
}
