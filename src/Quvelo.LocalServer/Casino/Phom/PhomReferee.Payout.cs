namespace Quvelo.LocalServer.Casino.Phom;

// Who pays whom. The second pays the winner one stake, the third two and the fourth three.
public sealed partial class PhomReferee
{
    private const int EatStakes = 1;
    private const int BurntStakes = 4;
    private const int CompleteHandStakes = 5;
    private const int LeaverStakes = 2;

    private const int ScoreAbsent = -1;

    /// <summary>The score of a player who has laid no meld at all ("cháy").</summary>
    private const int ScoreBurnt = -2;

    private void PayForEat(Gambler feeder)
    {
        Pay(feeder, mover, (long)Table.Stake * EatStakes);
        AnnounceGain(feeder, Text["eaten"]);
        AnnounceGain(mover, Text["ate"]);
    }

    private void SettleOnPoints()
    {
        // The sort is stable, so a tie goes to the lower seat, as the client has it.
        var ranking = Players.OrderBy(player => (IsBurnt(player), Points(player))).ToList();
        var winner = IsBurnt(ranking[0]) ? null : ranking[0];
        for (var place = 1; winner is not null && place < ranking.Count; place++)
        {
            Pay(ranking[place], winner, (long)Table.Stake * (IsBurnt(ranking[place]) ? BurntStakes : place));
        }

        Table.Broadcast(Result(player => IsBurnt(player) ? ScoreBurnt : Points(player)));
        Players.ForEach(player => AnnounceGain(
            player, player == winner ? Text["won"] : IsBurnt(player) ? Text["burnt"] : Text["lost"]));
        Finish(winner);
    }

    /// <summary>Whoever feeds the winner a third card pays for the whole table ("đền").</summary>
    private void SettleCompleteHand()
    {
        var culprit = Cards.Eaten.Count == PhomPlayer.MostEats ? Players.Find(player => player == fedBy) : null;
        foreach (var loser in Players.Where(player => player != mover))
        {
            Pay(culprit ?? loser, mover, (long)Table.Stake * CompleteHandStakes);
        }

        Table.Broadcast(culprit is null
            ? Result(player => player == mover ? 0 : Points(player))
            : PutUnusedAmounts(Table.NewMessage(Cmd_Message.DEN_BAI).putInt(mover.Id)));
        Players.ForEach(player => AnnounceGain(
            player,
            player == mover ? Text["fullHand"] : player == culprit ? Text["paysForFullHand"] : Text["lost"]));
        Finish(mover);
    }

    private void WinByDefault()
    {
        Table.Broadcast(Table.NewMessage(Cmd_Message.ONCE_WIN).putInt(Players[0].Id));
        Finish(Players[0]);
    }

    private bool IsBurnt(Gambler player) => cardsOf[player].Laid.Count == 0;

    private int Points(Gambler player) => Arrangement.PointsOf(cardsOf[player].Hand);

    private Message Result(Func<Gambler, int> scoreOf)
    {
        var result = PutUnusedAmounts(Table.NewMessage(Cmd_Message.FINISH));
        for (var seat = 0; seat < Table.Kind.Seats; seat++)
        {
            result.putInt(PlayerAt(seat) is { } player ? scoreOf(player) : ScoreAbsent);
        }

        return PutSeatLists(result, cards => [.. cards.Hand.Order()]);
    }
}
