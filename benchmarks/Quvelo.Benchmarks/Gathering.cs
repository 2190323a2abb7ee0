using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Friends;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>
/// Where some of the server's visitors meet: a park, a house or a card table. Each kind of place is reached by its own
/// requests and passes its steps and lines on by its own code, so a fault in one is not hidden by the others.
/// </summary>
internal sealed class Gathering
{
    // The game of four, in the casino's first room, at a table that has no regulars and the room's own stake.
    private const int CardGame = 3;
    private const int CasinoRoom = 1;
    private const int Chips = 100_000;

    private readonly Bringing bring;

    private Gathering(string name, int size, int? room, bool isTable, Bringing bring) =>
        (Name, Size, Room, IsTable, this.bring) = (name, size, room, isTable, bring);

    private delegate int[] Bringing(LocalTown town, IReadOnlyList<(ParkVisitor Visitor, int Id)> group);

    public string Name { get; }

    /// <summary>How many visitors meet there.</summary>
    public int Size { get; }

    /// <summary>Whether the visitors sit at a table, where nobody walks.</summary>
    public bool IsTable { get; }

    /// <summary>The park whose floor the visitors walk on; none in a house, whose floor is the house's own.</summary>
    public int? Room { get; }

    public static Gathering Park(int room, string name, int size) =>
        new(name, size, room, false, (_, group) => [.. group.Select(visitor => visitor.Visitor.JoinPark(room))]);

    /// <summary>The first visitor's house, and the friends that it has asked in.</summary>
    public static Gathering House(int size) => new("a house", size, null, false, (town, group) =>
    {
        var owner = group[0].Id;
        town.Server.Run(game => group.Skip(1).ToList().ForEach(guest => game.Get<Friendships>().Add(owner, guest.Id)));
        group.ToList().ForEach(visitor => visitor.Visitor.EnterHouse(owner));
        return new int[group.Count];
    });

    public static Gathering Table(int table) => new($"card table {table}", 4, null, true, (town, group) =>
    {
        town.Server.Run(game => group.ToList().ForEach(visitor => game.Wallets.Set(visitor.Id, new Wallet(Chips: Chips))));
        group.ToList().ForEach(visitor => visitor.Visitor.SitAt(CardGame, CasinoRoom, table));
        return new int[group.Count];
    });

    /// <summary>Brings the visitors there, in their order; gives the area of the place that each was let into.</summary>
    public int[] Bring(LocalTown town, IReadOnlyList<(ParkVisitor Visitor, int Id)> group) => bring(town, group);
}
