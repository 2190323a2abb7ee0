/*
 * Runs one round from the deal to the payment. Start deals the hands and sets a time limit, and
 * reveals then come from players' requests or residents' timers. They pass through Show, which
 * records the player in the shown set. Once all but the dealer have shown, or the time is up,
 * RevealTheRest turns over what is left, and Settle pays the best hand after a pause.
 */
namespace Quvelo.LocalServer.Casino.BaLa;

/// <summary>Ba lá: everybody shows three cards, the owner last, and the best hand takes a stake from each.</summary>
public sealed class BaLaReferee(Table table) : Referee(table)
{
    private const int TurnSeconds = 15;
    private const int HandSize = 3;

    /// <summary>The result message has an amount for the first four seats only.</summary>
    private const int SeatsInResult = 4;

    private static readonly TimeSpan Suspense = TimeSpan.FromSeconds(1.5);

    private readonly Dictionary<Gambler, int[]> hands = [];
    private readonly HashSet<Gambler> shown = [];
    /// <summary>
    /// Fixed when the referee is made. If the table has no owner this is null and equals no player,
    /// so everybody has to show before the round moves on early.
    /// </summary>
    private readonly Gambler? dealer = table.Owner;

    public override void Start()
    {
        // The shuffled pack is cut into threes and paired with the players; the cards left over
        // are not used.
        foreach (var (player, hand) in Players.Zip(Table.House.Shuffle().Chunk(HandSize)))
        {
            hands[player] = hand;
            player.Send(Table.NewMessage(Cmd_Message.START).putByte(TurnSeconds).PutCards(hand).putInt(Players[0].Id));
        }

        foreach (var resident in Players.Where(player => player.IsResident && player != dealer))
        {
            // The wait grows with the seat number, so residents tend to show one after another; in
            // seat 0 it is zero. A resident who is the dealer gets no timer and is shown by
            // RevealTheRest.
            Later(ThinkingTime() * resident.Seat, () => Reveal(resident));
        }

        Next(TimeSpan.FromSeconds(TurnSeconds), RevealTheRest);
    }

    protected override void Handle(Gambler sender, sbyte command, myReader request)
    {
        if (command == Cmd_Message.MOVE_TIENLEN)
        {
            var cards = request.ReadCards(request.readByte());
            // The cards sent are only checked; what the table sees is the hand kept from the deal.
            Require.That(cards.Length == HandSize && hands[sender].Holds(cards), Text["notYourCards"]);
            Reveal(sender);
        }
    }

    protected override void OnLeaving(Gambler leaver)
    {
        Forfeit(leaver);
        if (Players.Count == 0)
        {
            // Only watchers are left.
            Finish(winner: null);
        }
        else
        {
            MoveOnIfShown();
        }
    }

    private void Reveal(Gambler player)
    {
        if (Show(player))
        {
            MoveOnIfShown();
        }
    }

    private bool Show(Gambler player)
    {
        // A request, a timer and RevealTheRest can all reach the same player. Add is false the
        // second time, so a hand is broadcast once.
        if (!shown.Add(player))
        {
            return false;
        }

        var hand = hands[player];
        Table.Broadcast(Table.NewMessage(Cmd_Message.MOVE_TIENLEN)
            .putByte(player.Seat).putByte(HandSize).PutCards(hand));
        Table.Broadcast(Table.NewMessage(Cmd_Message.CHAT_TO_BOARD).putInt(player.Id).putUTF(BaLaHand.Name(hand)));
        return true;
    }

    private void MoveOnIfShown()
    {
        // Also true when only the dealer is left, who then wins with nobody to pay him.
        if (Players.All(player => player == dealer || shown.Contains(player)))
        {
            Next(Suspense, RevealTheRest);
        }
    }

    private void RevealTheRest()
    {
        Players.ForEach(player => Show(player));
        Next(Suspense, Settle);
    }

    private void Settle()
    {
        // The grade outweighs the highest card: 7 points with card 40 make 7 * 52 + 40 = 404, and
        // 6 points with card 51 only 363.
        var winner = Players.MaxBy(player => BaLaHand.Strength(hands[player]))!;
        foreach (var loser in Players.Where(player => player != winner))
        {
            var paid = Pay(loser, winner, Table.Stake);
            // The result has no amount for seats 4 and up, so their payment is told in a message
            // of its own.
            if (loser.Seat >= SeatsInResult)
            {
                Table.Broadcast(Table.NewMessage(Cmd_Message.WIN)
                    .putByte(loser.Seat).putByte(winner.Seat).putInt(paid));
            }
        }

        Table.Broadcast(Result(winner));
        Players.ForEach(player => AnnounceGain(player, BaLaHand.Name(hands[player])));
        Finish(winner);
    }

    private Message Result(Gambler winner)
    {
        var result = Table.NewMessage(Cmd_Message.FINISH);
        for (var seat = 0; seat < SeatsInResult; seat++)
        {
            result.putInt(TakeGain(PlayerAt(seat)));
        }

        for (var seat = 0; seat < Table.Kind.Seats; seat++)
        {
            if (PlayerAt(seat) is { } player)
            {
                result.putByte(HandSize).PutCards(hands[player]).putByte(BaLaHand.Grade(hands[player]));
            }
            else
            {
                // An empty seat has -1 where a hand has its size.
                result.putByte(-1).putInt(0);
            }
        }

        return result.putInt(winner.Id).putByte(BaLaHand.Grade(hands[winner]));
    }
}
