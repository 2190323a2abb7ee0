namespace Quvelo.LocalServer.Casino.Duel;

/// <summary>
/// The diamond duel. A player's client sets the pace of a move by reporting each set of lines as its board settles;
/// what is cleared is always what the referee's own board says.
/// </summary>
public sealed partial class DuelReferee(Table table) : Referee(table)
{
    private const int TurnSeconds = 30;

    // How long the clients take to show these.
    private static readonly TimeSpan DealTime = TimeSpan.FromSeconds(2.5);
    private static readonly TimeSpan SlideTime = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan FallTime = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LastBlowTime = TimeSpan.FromSeconds(3.5);

    /// <summary>How long a client may take to report the next lines of its move.</summary>
    private static readonly TimeSpan ReportTime = TimeSpan.FromSeconds(5);

    private readonly Dictionary<Gambler, Duellist> duellists = table.Seated.ToDictionary(p => p, _ => new Duellist());
    private Gambler mover = table.Owner!;
    private Stage stage;
    private int combo;

    private enum Stage
    {
        Choosing,

        /// <summary>The mover's client reports the lines.</summary>
        Reported,

        /// <summary>The referee plays the move out, for a resident or for a client that has fallen silent.</summary>
        PlayedOut,
        Decided,
    }

    public GemGrid Grid { get; set; } = GemGrid.Deal(table.House.Game.Random);

    private Gambler Opponent => Players.First(player => player != mover);

    public override void Start()
    {
        // Whoever lost the last duel begins.
        mover = Players.First(player => Table.LastWinner is null ? player == mover : player != Table.LastWinner);
        Table.Broadcast(StartMessage());
        AwaitSwap(DealTime);
    }

    protected override void Handle(Gambler sender, sbyte command, myReader request)
    {
        var isTheirs = sender == mover;
        switch (command)
        {
            case Cmd_Message.MOVE_CARO:
                TakeSwap(sender, request.readByte(), request.readByte());
                break;
            case ClearCells when isTheirs && stage == Stage.Reported:
                TakeLines([.. request.readBytes(request.available()).Select(cell => (int)cell)]);
                break;
            case Cmd_Message.SKIP_TIENLEN when isTheirs && stage is Stage.Choosing or Stage.Reported:
                PlayOut();
                break;
            case Cmd_Message.OUT_PATH when isTheirs && stage == Stage.Choosing:
                TakeBoardRequest();
                break;
        }
    }

    protected override void OnLeaving(Gambler leaver)
    {
        Forfeit(leaver);
        Finish(Players[0]);
    }

    private void AwaitSwap(TimeSpan residentsDelay)
    {
        (stage, combo) = (Stage.Choosing, 0);
        if (mover.IsResident)
        {
            Next(residentsDelay + ThinkingTime(), SwapForResident);
        }
        else
        {
            Next(TimeLimit(TurnSeconds), TimeOut);
        }
    }

    private void TimeOut()
    {
        // The client may be in the middle of a swap that will never be reported.
        mover.Send(BoardMessage());
        PlayOut();
    }

    private void TakeSwap(Gambler sender, int first, int second)
    {
        var mayMove = sender == mover && stage == Stage.Choosing;
        if (mayMove && Grid.Yield(first, second).Length > 0)
        {
            Swap(first, second);
            stage = Stage.Reported;
            Next(ReportTime, PlayOut);
            return;
        }

        PutRight(sender);
        sender.Player?.Refuse(mayMove ? Text["badMove"] : Refusals.NotYourTurn);
    }

    /// <summary>Shows a client that has gone astray the true board, and ends its wait if it is to move.</summary>
    private void PutRight(Gambler player)
    {
        player.Send(BoardMessage());
        if (player == mover && stage == Stage.Choosing)
        {
            player.Send(TurnMessage());
        }
    }

    private void TakeLines(int[] reported)
    {
        var lines = Grid.Lines();
        if (!reported.SequenceEqual(lines))
        {
            PutRight(mover);
            PlayOut();
        }
        else if (lines.Length > 0)
        {
            Next(ReportTime, PlayOut);
            Clear(lines);
        }
    }

    private void TakeBoardRequest()
    {
        if (Grid.Moves().Any())
        {
            PutRight(mover);
        }
        else
        {
            DealAgain();
        }
    }

    private void DealAgain()
    {
        Grid = GemGrid.Deal(Random);
        Table.Broadcast(PutGems(Table.NewMessage(Cmd_Message.OUT_PATH).putInt(mover.Id)));
    }

    private void SwapForResident()
    {
        if (Grid.Moves().ToList() is not { Count: > 0 } moves)
        {
            DealAgain();
            AwaitSwap(DealTime);
            return;
        }

        // A little chance keeps a resident from always finding the best move.
        const int whim = 12;
        var (first, second) = moves.MaxBy(
            move => Grid.Yield(move.First, move.Second).Sum(duellists[mover].Worth) + Random.Next(whim));
        Swap(first, second);
        stage = Stage.PlayedOut;
        Next(SlideTime, PlayOut);
    }

    private void Swap(int first, int second)
    {
        Grid.Swap(first, second);
        Table.Broadcast(Table.NewMessage(Cmd_Message.MOVE_CARO).putInt(mover.Id).putByte(first).putByte(second));
    }

    /// <summary>Clears whatever lines are left, one fall at a time, and then hands the turn on.</summary>
    private void PlayOut()
    {
        if (Grid.Lines() is { Length: > 0 } lines)
        {
            stage = Stage.PlayedOut;
            Next(FallTime, PlayOut);
            Clear(lines);
            return;
        }

        mover = Opponent;
        Table.Broadcast(TurnMessage());
        AwaitSwap(SlideTime);
    }

    private void Clear(int[] lines)
    {
        var foe = duellists[Opponent];
        var blow = duellists[mover].Use(Array.ConvertAll(lines, cell => Grid.Gems[cell]), ++combo, foe);
        Table.Broadcast(ClearingMessage(lines, Grid.Clear(lines, Random), blow));
        if (foe.Health == 0)
        {
            stage = Stage.Decided;
            Next(LastBlowTime, Settle);
        }
    }

    private void Settle()
    {
        Pay(Opponent, mover, Table.Stake);
        var result = Table.NewMessage(Cmd_Message.FINISH);
        Players.ForEach(player => result.putInt(player.Id).putInt(TakeGain(player)));
        Table.Broadcast(result);
        Finish(mover);
    }
}
