namespace Quvelo.LocalServer.Casino.TienLen;

/// <summary>
/// Tiến lên: each move beats the last, and who passes is out until the table is cleared. The last player to hold
/// cards pays the first one out a stake, and with four players the third pays the second half a stake.
/// </summary>
public sealed class TienLenReferee(Table table) : Referee(table)
{
    private const int TurnSeconds = 30;
    private const int HandSize = 13;
    private const int ThreeOfSpades = 0;
    private const int InstantWinStakes = 2;
    private const int WinnerExperience = 10;
    private const int OtherExperience = 2;

    /// <summary>An id that no seat has. Nobody's id finds an empty seat, whose pass shows as a departure.</summary>
    private const int Unseated = 0;

    private static readonly TimeSpan DealTime = TimeSpan.FromSeconds(3.5);
    private static readonly TimeSpan LookAtCards = TimeSpan.FromSeconds(1.5);

    private readonly Dictionary<Gambler, List<int>> hands = [];
    private readonly HashSet<Gambler> passed = [];
    private readonly List<Gambler> finishers = [];
    private (Play Play, Gambler By)? pile;
    private Gambler? mover;
    private bool hasBegun;
    private bool mustOpenWithThreeOfSpades;

    private IEnumerable<Gambler> Holders => Players.Except(finishers);

    public override void Start()
    {
        foreach (var (player, hand) in Players.Zip(Table.House.Shuffle().Chunk(HandSize)))
        {
            hands[player] = [.. hand];
        }

        var first = Table.LastWinner ?? Players.MinBy(player => hands[player].Min())!;
        mustOpenWithThreeOfSpades = Table.LastWinner is null && hands[first].Contains(ThreeOfSpades);
        foreach (var player in Players)
        {
            player.Send(Table.NewMessage(Cmd_Message.START)
                .putByte(TurnSeconds).PutCards(hands[player]).putInt(first.Id));
        }

        foreach (var resident in Players.Where(player => player.IsResident))
        {
            Later(DealTime / 2, () => ClaimInstantWin(resident));
        }

        mover = first;
        Next(first.IsResident ? DealTime : TimeLimit(TurnSeconds), MoveForMover);
    }

    public override void ShowTo(Gambler watcher) => watcher.Send(MoveMessage(pile?.By, pile?.Play.Cards ?? []));

    protected override void Handle(Gambler sender, sbyte command, myReader request)
    {
        switch (command)
        {
            case Cmd_Message.MOVE_TIENLEN: TryMove(sender, request.ReadCards(request.readByte())); break;
            case Cmd_Message.SKIP_TIENLEN when sender == mover: TryPass(sender); break;
            case Cmd_Message.FORCE_FINISH: ClaimInstantWin(sender); break;
        }
    }

    protected override void OnLeaving(Gambler leaver)
    {
        // Whoever is out already gives up the prize, but owes nothing.
        Forfeit(leaver, finishers.Contains(leaver) ? 0 : 1);
        finishers.Remove(leaver);
        if (Holders.Count() <= 1)
        {
            Settle();
        }
        else if (leaver == mover)
        {
            Pass(leaver);
        }
    }

    private void TryMove(Gambler sender, int[] cards)
    {
        // MOVE_ERROR would hand the client the turn, so a move out of turn gets a plain refusal.
        Require.That(sender == mover, Refusals.NotYourTurn);
        var play = Play.Of(cards);
        if (FaultOf(sender, play) is { } fault)
        {
            sender.Send(Table.NewMessage(Cmd_Message.MOVE_ERROR).putUTF(fault));
            return;
        }

        Move(sender, play!);
    }

    // Who won the last round, or opens the game, leads: only an answer can be passed.
    private void TryPass(Gambler sender)
    {
        if (pile is null)
        {
            sender.Send(Table.NewMessage(Cmd_Message.MOVE_ERROR).putUTF(Text["mustLead"]));
            return;
        }

        Pass(sender);
    }

    private string? FaultOf(Gambler player, Play? play) => play switch
    {
        null => Text["notAPlay"],
        _ when !hands[player].Holds(play.Cards) => Text["cardsNotHeld"],
        _ when mustOpenWithThreeOfSpades && play.Cards[0] != ThreeOfSpades => Text["openWithThreeOfSpades"],
        _ when pile is { } top && !play.Beats(top.Play) => Text["doesNotBeat"],
        _ => null,
    };

    /// <summary>A resident's move, or what a player whose time is up must do: pass an answer, or lead low.</summary>
    private void MoveForMover()
    {
        var player = mover!;
        var hand = hands[player];
        var play = pile is not { } top ? TienLenStrategy.Lead(hand)
            : player.IsResident ? TienLenStrategy.Answer(hand, top.Play)
            : null;
        if (play is not null)
        {
            Move(player, play);
        }
        else
        {
            Pass(player);
        }
    }

    private void Move(Gambler player, Play play)
    {
        var beaten = pile;
        hasBegun = true;
        mustOpenWithThreeOfSpades = false;
        hands[player].RemoveAll(play.Cards.Contains);
        pile = (play, player);
        if (hands[player].Count == 0)
        {
            finishers.Add(player);
        }

        var isDecided = Holders.Count() <= 1;
        mover = isDecided ? null : NextToAnswer(player.Seat);
        Table.Broadcast(MoveMessage(player, play.Cards));
        if (beaten is { } victim && play.BombPower > 0 && Players.Contains(victim.By))
        {
            PayForChop(victim.By, player, victim.Play);
        }

        if (hands[player].Count == 0)
        {
            Table.Broadcast(PlaceMessage(player, 0, 0));
        }

        if (mover is not null)
        {
            AwaitMove(mover, TurnSeconds, MoveForMover);
        }
        else
        {
            // Nobody is left to answer. A move cannot clear the table, so a silent pass does that.
            Next(LookAtCards, isDecided ? Settle : () => HandOn(Unseated, player.Seat));
        }
    }

    private void Pass(Gambler player)
    {
        mustOpenWithThreeOfSpades = false;
        passed.Add(player);
        HandOn(player.Id, player.Seat);
    }

    private void HandOn(int passerId, int seat)
    {
        mover = pile is null ? null : NextToAnswer(seat);
        var isCleared = mover is null;
        if (mover is null)
        {
            // The lead goes to the owner of the pile, or to the next in turn when that one is out or there is none.
            var from = pile is { } top ? top.By.Seat - 1 : seat;
            mover = PlayersAfter(from).Intersect(Holders).First();
            pile = null;
            passed.Clear();
        }

        Table.Broadcast(
            Table.NewMessage(Cmd_Message.SKIP_TIENLEN).putInt(passerId).putInt(mover.Id).putBoolean(isCleared));
        AwaitMove(mover, TurnSeconds, MoveForMover);
    }

    private Gambler? NextToAnswer(int seat) =>
        PlayersAfter(seat).Intersect(Holders).FirstOrDefault(player => player != pile?.By && !passed.Contains(player));

    /// <summary>A chopped 2 costs half a stake, and a chopped bomb a whole one for each step of its power.</summary>
    private void PayForChop(Gambler victim, Gambler chopper, Play chopped)
    {
        var halves = chopped.BombPower > 0 ? 2 * chopped.BombPower : chopped.Width;
        Pay(victim, chopper, (long)Table.Stake * halves / 2);
        AnnounceGain(victim, Text["chopped"]);
        AnnounceGain(chopper, Text["chops"]);
    }

    private void ClaimInstantWin(Gambler claimant)
    {
        if (hasBegun || !Play.WinsAtOnce(hands[claimant]))
        {
            return;
        }

        foreach (var loser in Players.Where(player => player != claimant))
        {
            Pay(loser, claimant, (long)Table.Stake * InstantWinStakes);
        }

        Players.ForEach(player => AnnounceGain(player, player == claimant ? Text["won"] : Text["lost"]));
        Table.Broadcast(Table.NewMessage(Cmd_Message.FORCE_FINISH).putInt(claimant.Id).PutCards(hands[claimant]));
        Table.Broadcast(Table.NewMessage(Cmd_Message.STOP_GAME));
        Finish(claimant);
    }

    private void Settle()
    {
        var last = Holders.FirstOrDefault();
        finishers.AddRange([.. Holders]);
        for (var place = 0; place < finishers.Count / 2; place++)
        {
            Pay(finishers[^(place + 1)], finishers[place], Table.Stake / (place + 1));
        }

        foreach (var player in finishers)
        {
            var experience = player == finishers[0] ? WinnerExperience : OtherExperience;
            if (player.Player?.Character is { } character)
            {
                Table.House.Game.Characters.Save(character with { Experience = character.Experience + experience });
            }

            Table.Broadcast(PlaceMessage(player, TakeGain(player), experience));
        }

        var stop = Table.NewMessage(Cmd_Message.STOP_GAME);
        Table.Broadcast(last is null ? stop : stop.putInt(last.Id).putByte(hands[last].Count).PutCards(hands[last]));
        Finish(finishers.FirstOrDefault());
    }

    private Message MoveMessage(Gambler? by, int[] cards) => Table.NewMessage(Cmd_Message.MOVE_TIENLEN)
        .putInt(by?.Id ?? Gambler.Nobody).putByte(cards.Length).PutCards(cards).putInt(mover?.Id ?? Gambler.Nobody);

    private Message PlaceMessage(Gambler player, int money, int experience) => Table.NewMessage(Cmd_Message.FINISH)
        .putInt(player.Id).putByte(finishers.IndexOf(player)).putInt(money).putInt(experience);
}
