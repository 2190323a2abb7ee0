namespace Quvelo.LocalServer.Casino.Phom;

/// <summary>
/// Phỏm: on a turn a player draws or eats the last discard and then discards. Melds are laid down before the fourth
/// discard, and the fewest points left win. This file runs the turns.
/// </summary>
public sealed partial class PhomReferee(Table table) : Referee(table)
{
    private const int TurnSeconds = 40;
    private const int HandSize = 9;
    private const int EatRequestSize = 5;
    private static string AlreadyTaken => Text["alreadyTaken"];

    private static readonly TimeSpan DealTime = TimeSpan.FromSeconds(3);

    private readonly Dictionary<Gambler, PhomPlayer> cardsOf = [];
    private Queue<int> stock = new();
    private Gambler mover = null!;

    /// <summary>The player whose pile is ahead of the others, and who will therefore lay down first.</summary>
    private Gambler firstToLay = null!;

    /// <summary>The player whose last discard can still be eaten.</summary>
    private Gambler? discarder;

    private Gambler? fedBy;
    private bool hasTaken;
    private bool hasLaid;

    /// <summary>The last discard has been made, and the result is about to be shown.</summary>
    private bool isPlayedOut;

    private PhomPlayer Cards => cardsOf[mover];

    public override void Start()
    {
        var deck = Table.House.Shuffle();
        stock = new Queue<int>(deck.Skip(Players.Count * HandSize));
        mover = firstToLay = Table.LastWinner ?? Table.Owner!;
        foreach (var (player, hand) in Players.Zip(deck.Chunk(HandSize)))
        {
            cardsOf[player] = new PhomPlayer(hand);
            player.Send(Table.NewMessage(Cmd_Message.START)
                .putByte(TurnSeconds).PutCards(hand).putInt(mover.Id).putInt(firstToLay.Id));
        }

        Draw();
        Next(mover.IsResident ? DealTime : TimeLimit(TurnSeconds), MoveForMover);
    }

    public override void ShowTo(Gambler watcher)
    {
        var state = Table.NewMessage(Cmd_Message.PLAYING)
            .putByte(TurnSeconds).putInt(mover.Id).putInt(discarder?.Id ?? Gambler.Nobody).putInt(firstToLay.Id);
        foreach (var eaten in BySeat(cards => cards.Eaten))
        {
            state.PutCards(eaten.Append(CardMessages.NoCard).Take(PhomPlayer.MostEats));
        }

        watcher.Send(PutSeatLists(state, cards => cards.Pile));
        foreach (var player in Players.Where(player => cardsOf[player].Laid.Count > 0))
        {
            watcher.Send(LayDownMessage(player, cardsOf[player].Laid, isComplete: false));
        }
    }

    protected override void Handle(Gambler sender, sbyte command, myReader request)
    {
        Require.That(sender == mover && !isPlayedOut, Refusals.NotYourTurn);
        switch (command)
        {
            case Cmd_Message.GET_CARD: TryDraw(); break;
            case Cmd_Message.EAT_CARD: TryEat(request.ReadCards(EatRequestSize)); break;
            case Cmd_Message.ADD_CARD: TryAdd(request.ReadCards(request.available())); break;
            case Cmd_Message.HA_PHOM: TryLayDown(request.ReadCards(request.available())); break;
            case Cmd_Message.MOVE_TIENLEN: TryDiscard(request.readByte()); break;
        }
    }

    protected override void OnLeaving(Gambler leaver)
    {
        Forfeit(leaver, LeaverStakes);
        if (Players.Count == 1)
        {
            WinByDefault();
            return;
        }

        var next = PlayersAfter(leaver.Seat).First();
        discarder = discarder == leaver ? null : discarder;
        firstToLay = firstToLay == leaver ? next : firstToLay;
        if (isPlayedOut)
        {
            return;
        }

        if (leaver != mover)
        {
            // The clients learn who lays down first from a turn that stays where it is.
            Table.Broadcast(TurnMessage());
            AwaitMove(mover, TurnSeconds, MoveForMover);
        }
        else if (BeginTurn(next))
        {
            Table.Broadcast(TurnMessage());
        }
    }

    /// <summary>Hands the turn on; false when the piles are full, which ends the game.</summary>
    private bool BeginTurn(Gambler next)
    {
        mover = next;
        hasTaken = hasLaid = false;
        fedBy = null;
        isPlayedOut = Cards.Pile.Count == PhomPlayer.Rounds;
        if (isPlayedOut)
        {
            Next(ThinkingTime(), SettleOnPoints);
        }
        else
        {
            AwaitMove(mover, TurnSeconds, MoveForMover);
        }

        return !isPlayedOut;
    }

    private void TryDraw()
    {
        Require.That(!hasTaken, AlreadyTaken);
        Draw();
    }

    private void Draw()
    {
        var card = stock.Dequeue();
        Cards.Hand.Add(card);
        hasTaken = true;
        discarder = null;
        mover.Send(Table.NewMessage(Cmd_Message.GET_CARD).putByte(card));
    }

    private void TryEat(int[] with)
    {
        Require.That(!hasTaken, AlreadyTaken);
        if (discarder is not null && Cards.MayEat(cardsOf[discarder].Pile[^1], with))
        {
            Eat(discarder, with.Length);
        }
        else
        {
            mover.Send(Table.NewMessage(Cmd_Message.EAT_CARD).putInt(firstToLay.Id).putBoolean(false).putByte(0));
        }
    }

    /// <summary>The leading pile gives up its last card to fill the gap, so that all piles still end at four.</summary>
    private void Eat(Gambler feeder, int used)
    {
        var pile = cardsOf[feeder].Pile;
        var leadingPile = cardsOf[firstToLay].Pile;
        Cards.Hand.Add(pile[^1]);
        Cards.Eaten.Add(pile[^1]);
        pile[^1] = leadingPile[^1];
        leadingPile.RemoveAt(leadingPile.Count - 1);
        firstToLay = PlayersAfter(firstToLay.Seat).First();
        (hasTaken, discarder, fedBy) = (true, null, feeder);
        Table.Broadcast(Table.NewMessage(Cmd_Message.EAT_CARD)
            .putInt(firstToLay.Id).putBoolean(true).putByte(used).putByte(leadingPile.Count - 1));
        PayForEat(feeder);
    }

    private void TryAdd(int[] meldWithCard)
    {
        // The last card of a hand is needed for the discard.
        if (hasTaken && Cards.Hand.Count > 1 && Cards.Hand.Intersect(meldWithCard).ToArray() is [var card]
            && Cards.MayDiscard(card) && Cards.MeldFor(card) is not null)
        {
            Add(card);
        }
        else
        {
            mover.Send(Table.NewMessage(Cmd_Message.ADD_CARD).putBoolean(false));
        }
    }

    private void Add(int card)
    {
        Cards.MeldFor(card)!.Add(card);
        Cards.Hand.Remove(card);
        Table.Broadcast(Table.NewMessage(Cmd_Message.ADD_CARD).putBoolean(true).putByte(card));
    }

    private void TryLayDown(int[] cards)
    {
        var isDue = hasTaken && Cards.IsInLastRound && !hasLaid;
        if (Cards.Arrange(cards) is { } arrangement && (isDue || IsComplete(cards.Length)))
        {
            LayDown(arrangement.Melds);
            return;
        }

        mover.Send(Table.NewMessage(Cmd_Message.HA_PHOM).putInt(mover.Id).putBoolean(false).putBoolean(false));
        RefuseDiscard();
    }

    /// <summary>Whether laying so many cards leaves no more than the one to discard.</summary>
    private bool IsComplete(int laid) => Cards.Hand.Count - laid <= (hasTaken ? 1 : 0);

    /// <summary>Lays melds down; true when they make a complete hand ("ù"), which ends the game.</summary>
    private bool LayDown(IReadOnlyList<int[]> melds)
    {
        var isComplete = IsComplete(melds.Sum(meld => meld.Length));
        Cards.Laid.AddRange(melds.Select(meld => meld.ToList()));
        Cards.Hand.RemoveAll(card => melds.Any(meld => meld.Contains(card)));
        hasLaid = true;
        Table.Broadcast(LayDownMessage(mover, melds, isComplete));
        if (isComplete)
        {
            SettleCompleteHand();
        }

        return isComplete;
    }

    private void TryDiscard(int card)
    {
        if (!hasTaken || !Cards.MayDiscard(card))
        {
            RefuseDiscard();
        }
        else if (!Cards.IsInLastRound || hasLaid
            || !LayDown(Arrangement.Best(Cards.Hand.Except([card]), Cards.Eaten)!.Melds))
        {
            // After a refused lay-down the client can only discard, so the referee lays down for it.
            Discard(card);
        }
    }

    /// <summary>Gives the client its "Đánh" back.</summary>
    private void RefuseDiscard() => mover.Send(
        Table.NewMessage(Cmd_Message.MOVE_TIENLEN).putInt(mover.Id).putInt(mover.Id).putByte(CardMessages.NoCard));

    private void Discard(int card)
    {
        var from = discarder = mover;
        var slot = Cards.Pile.Count;
        Cards.Hand.Remove(card);
        Cards.Pile.Add(card);
        var next = BeginTurn(PlayersAfter(from.Seat).First()) ? mover.Id : Gambler.Nobody;
        Table.Broadcast(Table.NewMessage(Cmd_Message.MOVE_TIENLEN)
            .putInt(next).putInt(from.Id).putByte(card).putByte(slot));
    }

    /// <summary>Plays the next step of the turn, for a resident or for a player who has fallen silent.</summary>
    private void MoveForMover()
    {
        if (!hasTaken)
        {
            TakeForMover();
            Next(ThinkingTime() / 2, MoveForMover);
            return;
        }

        var best = Cards.Best;
        var mustLay = best.Loose.Length <= 1 || (Cards.IsInLastRound && !hasLaid);
        if (!mustLay)
        {
            Discard(Cards.ChooseDiscard());
        }
        else if (!LayDown(best.Melds))
        {
            Next(ThinkingTime() / 2, MoveForMover);
        }
    }

    private void TakeForMover()
    {
        // A client cannot follow an eat that it has not asked for.
        if (mover.IsResident && discarder is not null && Cards.ChooseEat(cardsOf[discarder].Pile[^1]) is { } with)
        {
            Eat(discarder, with.Length);
            return;
        }

        Draw();
        if (Cards.MeldFor(Cards.Hand[^1]) is not null)
        {
            Add(Cards.Hand[^1]);
        }
    }

    private Message TurnMessage() => Table.NewMessage(Cmd_Message.SKIP_TIENLEN).putInt(mover.Id).putInt(firstToLay.Id);

    private Message LayDownMessage(Gambler player, IEnumerable<IEnumerable<int>> melds, bool isComplete) =>
        PutUnusedAmounts(Table.NewMessage(Cmd_Message.HA_PHOM)
                .putInt(player.Id).putBoolean(true).putBoolean(isComplete))
            .PutCards(melds.SelectMany(meld => meld.Prepend(CardMessages.NoCard)).Skip(1));

    private IEnumerable<List<int>> BySeat(Func<PhomPlayer, List<int>> select) => Enumerable.Range(0, Table.Kind.Seats)
        .Select(seat => PlayerAt(seat) is { } player ? select(cardsOf[player]) : []);

    private Message PutSeatLists(Message message, Func<PhomPlayer, List<int>> select) =>
        message.PutCards(BySeat(select).SelectMany(cards => cards.Prepend(CardMessages.NoCard)).Skip(1));

    /// <summary>Several messages have room for an amount per seat, which the client passes over.</summary>
    private Message PutUnusedAmounts(Message message) => message.putBytes(new byte[Table.Kind.Seats * sizeof(int)]);
}
