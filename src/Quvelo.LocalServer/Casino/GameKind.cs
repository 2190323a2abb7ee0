using Quvelo.LocalServer.Casino.BaLa;
using Quvelo.LocalServer.Casino.BauCua;
using Quvelo.LocalServer.Casino.Duel;
using Quvelo.LocalServer.Casino.Phom;
using Quvelo.LocalServer.Casino.TienLen;

namespace Quvelo.LocalServer.Casino;

/// <summary>One of the portal's games.</summary>
/// <param name="Type">Its number in SET_GAME_TYPE.</param>
/// <param name="NewReferee">Makes the referee of one game, from the deal to the payout.</param>
public sealed record GameKind(int Type, int Seats, Func<Table, Referee> NewReferee)
{
    public static readonly IReadOnlyList<GameKind> All =
    [
        new(3, 4, table => new TienLenReferee(table)),
        new(7, 4, table => new PhomReferee(table)),
        new(21, 2, table => new DuelReferee(table)),
        new(22, 5, table => new BauCuaReferee(table)),
        new(23, 5, table => new BaLaReferee(table)),
    ];
}
