namespace Quvelo.LocalServer.Casino.Tables;

/// <summary>Somebody on a seat: a player, or a resident whom the server plays.</summary>
public sealed class Gambler(int id, string name, IReadOnlyList<int> worn)
{
    /// <summary>The id that messages use for an empty seat and for no player.</summary>
    public const int Nobody = -1;

    public int Id => id;

    public string Name => name;

    public IReadOnlyList<int> Worn => worn;

    public Player? Player { get; init; }

    public bool IsResident => Player is null;

    public int Seat { get; set; }

    public bool IsReady { get; set; }

    /// <summary>A resident's money. A player's is in the wallet.</summary>
    public int Purse { get; set; }

    public void Send(Message message) => Player?.Send(message);
}
