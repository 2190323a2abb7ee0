/*
 * Runs one round in phases: betting, one turn each for the guests with a stake, the roll and the
 * settlement. Next carries the round from step to step, while isBetting, mover and dice tell
 * requests and departures which phase it is in. Bets go through Accept, which closes the betting
 * early once the last guest has one. OfferMoveAfter and EndTurn then pass the turn along the seats
 * until nobody is left and Roll is called.
 */
namespace Quvelo.LocalServer.Casino.BauCua;

/// <summary>
/// Bầu cua: the guests bet at the same time, may each move one stake in turn, and settle with the owner, who is the
/// banker, on three dice.
/// </summary>
public sealed class BauCuaReferee(Table table) : Referee(table)
{
    private const int TurnSeconds = 20;
    private const int DiceCount = 3;
    private const int Refused = -1;
    private const sbyte MoveStake = 65;

    /// <summary>Long enough for a moved chip to land.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(0.8);
    private static readonly TimeSpan RollTime = TimeSpan.FromSeconds(2.5);

    /// <summary>
    /// Fixed for the round, so the table must have an owner when the referee is made.
    /// </summary>
    private readonly Gambler banker = table.Owner!;
    /// <summary>
    /// The first bet of a guest stands. CloseBetting gives an empty one to those without, so the
    /// move phase can index this directly.
    /// </summary>
    private readonly Dictionary<Gambler, Bet> bets = [];
    private bool isBetting = true;
    /// <summary>
    /// Null outside a turn, also in the pause between two, so that nobody can move or skip then.
    /// </summary>
    private Gambler? mover;
    /// <summary>
    /// Null until the roll. Once set, watchers are sent the dice and a departure settles the round.
    /// </summary>
    private int[]? dice;

    private IEnumerable<Gambler> Guests => Players.Where(player => player != banker);

    public override void Start()
    {
        Table.Broadcast(Table.NewMessage(Cmd_Message.START).putByte(TurnSeconds));
        Next(TimeLimit(TurnSeconds), CloseBetting);
        foreach (var resident in Guests.Where(guest => guest.IsResident))
        {
            // What the resident can afford is worked out when the timer fires. If the betting has
            // closed by then, an empty bet is already recorded and Accept drops this one.
            Later(ThinkingTime() * 2, () => Accept(resident, Bet.AtRandom(Random, AffordableUnits(resident))));
        }
    }

    public override void ShowTo(Gambler watcher)
    {
        var game = Table.NewMessage(Cmd_Message.PLAYING).putByte(TurnSeconds);
        for (var seat = 0; seat < Table.Kind.Seats; seat++)
        {
            // Empty seats and guests who have not bet are sent as no bet, so that each bet keeps
            // the place of its seat.
            game.PutBytes((PlayerAt(seat) is { } player ? BetOf(player) : Bet.None).Units);
        }

        watcher.Send(game);
        if (dice is not null)
        {
            watcher.Send(Table.NewMessage(Cmd_Message.GAME_RESULT).PutBytes(dice));
        }
    }

    protected override void Handle(Gambler sender, sbyte command, myReader request)
    {
        switch (command)
        {
            // Every client answers the dice with a bet, which is none.
            case Cmd_Message.TO_XONG when isBetting && sender != banker:
                TakeBet(sender, new Bet([.. request.readBytes(Bet.Faces).Select(units => (int)units)]));
                break;
            case MoveStake:
                // The request names its table a second time.
                var move = request.readBytes(4);
                Require.That(sender == mover, Refusals.NotYourTurn);
                // The last two of the four bytes are the faces to move from and to.
                TakeMove(sender, move[2], move[3]);
                break;
            case Cmd_Message.SKIP_TIENLEN when sender == mover:
                EndTurn();
                break;
        }
    }

    protected override void OnLeaving(Gambler leaver)
    {
        if (dice is not null)
        {
            // The dice are known, so leaving must not be cheaper than losing.
            Settle(leaver);
            return;
        }

        Forfeit(leaver);
        // Without a banker or without guests there is nobody to settle with, so the round ends
        // with no winner.
        if (leaver == banker || !Guests.Any())
        {
            Table.Broadcast(Result());
            Finish(winner: null);
        }
        else if (leaver == mover)
        {
            EndTurn();
        }
        else
        {
            // The leaver may have been the only one still to bet. After the betting this does
            // nothing.
            CloseBettingIfComplete();
        }
    }

    private Bet BetOf(Gambler player) => bets.GetValueOrDefault(player) ?? Bet.None;

    /// <summary>
    /// A free table is handled apart, as the division would fail. With a balance of 1,050 and a
    /// stake of 100 the guest can afford 10 units, if MostUnits allows as many.
    /// </summary>
    private int AffordableUnits(Gambler guest) =>
        Table.Stake == 0 ? Bet.MostUnits : Math.Min(Bet.MostUnits, Table.House.Cashier.BalanceOf(guest) / Table.Stake);

    private void TakeBet(Gambler guest, Bet bet)
    {
        // A repeated bet skips the check and is ignored by Accept, so a guest whose bet already
        // stands is not told that it was refused.
        if (bets.ContainsKey(guest) || bet.Total <= AffordableUnits(guest))
        {
            Accept(guest, bet);
            return;
        }

        guest.Send(Table.NewMessage(Cmd_Message.TO_XONG).putByte(Refused));
        guest.Player?.Refuse(Text["mostBetParts", AffordableUnits(guest)]);
    }

    private void Accept(Gambler guest, Bet bet)
    {
        // A resident's timer can fire after he has left, hence the check that he still plays.
        if (Players.Contains(guest) && bets.TryAdd(guest, bet))
        {
            Table.Broadcast(Table.NewMessage(Cmd_Message.TO_XONG).putByte(guest.Seat).PutBytes(bet.Units));
            CloseBettingIfComplete();
        }
    }

    private void CloseBettingIfComplete()
    {
        if (isBetting && Guests.All(bets.ContainsKey))
        {
            CloseBetting();
        }
    }

    private void CloseBetting()
    {
        // Cleared before the loop: Accept calls CloseBettingIfComplete, which would otherwise
        // start the closing again from within.
        isBetting = false;
        foreach (var guest in Guests)
        {
            Accept(guest, Bet.None);
        }

        // Starts at -1 so that seat 0 gets a turn too.
        Next(Pause, () => OfferMoveAfter(seat: -1));
    }

    private void OfferMoveAfter(int seat)
    {
        // Guests without a stake are passed over. With stakes in seats 0 and 2 the calls go from
        // -1 to 0, from 0 to 2, and then to the roll. The search takes the first match in the
        // order of Players, so a list out of seat order would make it skip guests.
        if (Guests.FirstOrDefault(guest => guest.Seat > seat && BetOf(guest).Total > 0) is not { } next)
        {
            Roll();
            return;
        }

        mover = next;
        Table.Broadcast(Table.NewMessage(Cmd_Message.SET_TURN).putByte(next.Seat));
        AwaitMove(next, TurnSeconds, () => MoveFor(next));
    }

    /// <summary>A resident follows a hunch if it fits the bet; a silent player's stakes stay.</summary>
    private void MoveFor(Gambler guest)
    {
        // The faces are drawn blindly, so a resident whose draw does not fit his bet just passes.
        var (source, target) = (Random.Next(Bet.Faces), Random.Next(Bet.Faces));
        if (guest.IsResident && bets[guest].CanMove(source, target))
        {
            TakeMove(guest, source, target);
        }
        else
        {
            EndTurn();
        }
    }

    private void TakeMove(Gambler guest, int source, int target)
    {
        var bet = bets[guest];
        if (bet.CanMove(source, target))
        {
            // Changes the stored bet in place, so the settlement counts the moved stake.
            bet.Move(source, target);
            Table.Broadcast(Table.NewMessage(MoveStake).PutBytes([guest.Seat, source, target, bet.Units[target]]));
        }
        else
        {
            guest.Player?.Refuse(Text["noSuchSwap"]);
        }

        // A move that does not fit uses up the turn as well.
        EndTurn();
    }

    private void EndTurn()
    {
        // Read before mover is cleared, as the search for the next guest goes on from this seat.
        var seat = mover!.Seat;
        mover = null;
        Next(Pause, () => OfferMoveAfter(seat));
    }

    private void Roll()
    {
        dice = [.. Enumerable.Range(0, DiceCount).Select(_ => Random.Next(Bet.Faces))];
        Table.Broadcast(Table.NewMessage(Cmd_Message.GAME_RESULT).PutBytes(dice));
        Next(RollTime, () => Settle(leaver: null));
    }

    private void Settle(Gambler? leaver)
    {
        // Gains are counted in units of the stake: below zero the guest owes the banker, above
        // zero the banker owes him.
        var gains = Guests.ToDictionary(guest => guest, guest => BetOf(guest).Gain(dice!));

        // The banker collects first, so as to have the most to pay with.
        foreach (var (guest, units) in gains.OrderBy(gain => gain.Value))
        {
            var (payer, payee) = units < 0 ? (guest, banker) : (banker, guest);
            // Widened to long before multiplying, so a large stake cannot overflow an int. Nothing
            // is announced when nothing was paid.
            if (Pay(payer, payee, (long)Math.Abs(units) * Table.Stake) is > 0 and var paid)
            {
                Table.Broadcast(Table.NewMessage(Cmd_Message.WIN).putByte(payer.Seat).putByte(payee.Seat).putInt(paid));
            }
        }

        if (leaver is not null)
        {
            Table.House.Cashier.Notify(leaver, TakeGain(leaver));
        }

        // Added after the payments, so that the banker is not settled with himself. Guests at -3
        // and +1 leave him at +2, which is a win. Outcomes follow these units, not the money that
        // was actually paid.
        gains[banker] = -gains.Values.Sum();
        Table.Broadcast(Result());
        Finish(winner: null, player => gains[player] switch
        {
            > 0 => Outcome.Won,
            < 0 => Outcome.Lost,
            _ => Outcome.Drawn,
        });
    }

    private Message Result()
    {
        var result = Table.NewMessage(Cmd_Message.FINISH);
        for (var seat = 0; seat < Table.Kind.Seats; seat++)
        {
            result.putInt(TakeGain(PlayerAt(seat)));
        }

        return result;
    }
}
