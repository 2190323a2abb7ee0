namespace Quvelo.LocalServer.Casino.Tables;

/// <summary>Runs one game at a table, from the deal to the payout, and plays for the residents.</summary>
public abstract class Referee(Table table)
{
    protected static Texts Text => Texts.Load("casino-texts.json");

    /// <summary>A client moves by itself when its time is up; the referee steps in only this much later.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(4);

    private readonly Dictionary<Gambler, int> gains = [];
    private ScheduledJob? nextStep;
    private bool isOver;

    protected Table Table => table;

    protected Random Random => table.House.Game.Random;

    /// <summary>Those who were dealt in and are still at the table, in seat order. Later arrivals only watch.</summary>
    protected List<Gambler> Players { get; } = [.. table.Seated];

    public abstract void Start();

    /// <summary>Shows the running game to somebody who has just sat down.</summary>
    public virtual void ShowTo(Gambler watcher)
    {
    }

    /// <summary>Takes a request of the game; the reader stands after the room and table bytes.</summary>
    public void Receive(Gambler sender, sbyte command, myReader request)
    {
        if (Players.Contains(sender))
        {
            Handle(sender, command, request);
        }
    }

    /// <summary>Takes somebody who has left the table out of the game.</summary>
    public void Dismiss(Gambler leaver)
    {
        if (Players.Contains(leaver))
        {
            OnLeaving(leaver);
        }
    }

    /// <summary>Stops a game that no player is left to see.</summary>
    public void Abandon() => isOver = true;

    protected abstract void Handle(Gambler sender, sbyte command, myReader request);

    /// <summary>Carries on without a player, whose seat is empty by now. Call <see cref="Forfeit"/> first.</summary>
    protected abstract void OnLeaving(Gambler leaver);

    /// <summary>Has a leaver pay each of those who stay, and then drops them from <see cref="Players"/>.</summary>
    protected void Forfeit(Gambler leaver, int stakesEach = 1)
    {
        // The game forgets the leaver only once the store has the payments, so a failed one leaves them in play.
        foreach (var player in Players.Where(player => player != leaver).ToList())
        {
            Pay(leaver, player, (long)stakesEach * table.Stake);
            AnnounceGain(player, Text["forfeitReceived"]);
        }

        table.House.Cashier.Notify(leaver, TakeGain(leaver));
        Record(leaver, Outcome.GaveUp);
        Players.Remove(leaver);
    }

    /// <summary>Moves money, as far as the payer has it, and returns how much. No client is told.</summary>
    protected int Pay(Gambler payer, Gambler payee, long amount)
    {
        var paid = table.House.Cashier.Transfer(payer, payee, amount);
        gains[payer] = gains.GetValueOrDefault(payer) - paid;
        gains[payee] = gains.GetValueOrDefault(payee) + paid;
        return paid;
    }

    /// <summary>What somebody has gained since the clients were last told; the caller now tells them.</summary>
    protected int TakeGain(Gambler? gambler) => gambler is not null && gains.Remove(gambler, out var gain) ? gain : 0;

    /// <summary>Tells the table of somebody's gain or loss, with a word in their bubble.</summary>
    protected void AnnounceGain(Gambler gambler, string text)
    {
        if (TakeGain(gambler) is var gain and not 0)
        {
            table.Broadcast(table.NewMessage(Cmd_Message.BONUS_MONEY).putInt(gambler.Id).putInt(gain).putUTF(text));
        }
    }

    protected Gambler? PlayerAt(int seat) => Players.Find(player => player.Seat == seat);

    /// <summary>The players in turn order, starting with the one after a seat.</summary>
    protected IEnumerable<Gambler> PlayersAfter(int seat) =>
        Players.Where(player => player.Seat > seat).Concat(Players.Where(player => player.Seat <= seat));

    /// <summary>Plans the game's next step, in place of the one planned before.</summary>
    protected void Next(TimeSpan delay, Action step)
    {
        nextStep?.Cancel();
        nextStep = Later(delay, step);
    }

    /// <summary>Plans something beside the next step. Nothing planned runs once the game is over.</summary>
    protected ScheduledJob Later(TimeSpan delay, Action work) => table.House.Game.Scheduler.After(delay, () =>
    {
        if (!isOver)
        {
            work();
        }
    });

    /// <summary>Plans a resident's move after some thought, or a silent player's when the time is up.</summary>
    protected void AwaitMove(Gambler mover, int turnSeconds, Action moveForThem) =>
        Next(mover.IsResident ? ThinkingTime() : TimeLimit(turnSeconds), moveForThem);

    protected TimeSpan ThinkingTime() => TimeSpan.FromMilliseconds(1200 + Random.Next(1000));

    protected static TimeSpan TimeLimit(int turnSeconds) => TimeSpan.FromSeconds(turnSeconds) + Grace;

    /// <summary>Ends a game with one winner, or with none, which is a draw.</summary>
    protected void Finish(Gambler? winner) =>
        Finish(winner, player => winner is null ? Outcome.Drawn : player == winner ? Outcome.Won : Outcome.Lost);

    protected void Finish(Gambler? winner, Func<Gambler, Outcome> outcomeOf)
    {
        Players.ForEach(player => Record(player, outcomeOf(player)));
        isOver = true;
        table.EndGame(winner);
    }

    private void Record(Gambler gambler, Outcome outcome)
    {
        if (!gambler.IsResident)
        {
            table.House.Records.Add(gambler.Id, table.Kind.Type, outcome);
        }
    }
}
