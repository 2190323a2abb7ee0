/*
 * Cycles through betting, running and result on the scheduler: OpenBetting draws a Heat and
 * schedules Start, Start schedules Finish, and Finish schedules Continue, which opens the next
 * race or closes the track when nobody is watching. The first player admitted to a closed track
 * sets it going. These steps share Heat, phase and phaseBegan; Heat is null only while the track
 * is closed, which the uses of it elsewhere rely on. Stakes and payments are left to the
 * Bookmaker.
 */
namespace Quvelo.LocalServer.Minigames.Race;

/// <summary>Runs one race after another for as long as anybody is watching.</summary>
public sealed class RaceTrack
{
    private static Texts Text => Texts.Load("race-texts.json");

    /// <summary>The client lets the pets go this many ticks after it is told of the start.</summary>
    private const int CountdownTicks = 48;
    private const int BettingStatus = 0, RunningStatus = 1;

    private readonly Game game;
    private readonly RaceData data = RaceData.Load();
    private readonly Bookmaker bookmaker;
    /// <summary>
    /// Those who get the broadcasts. Stakes go by player id, so somebody missing here may still
    /// have a bet on the race.
    /// </summary>
    private readonly HashSet<Player> audience = [];
    private Phase phase;
    /// <summary>
    /// Set when betting opens and when the race starts, but not when the result comes, so during
    /// Result the elapsed time still counts from the start.
    /// </summary>
    private DateTimeOffset phaseBegan;

    internal RaceTrack(Game game)
    {
        this.game = game;
        bookmaker = new Bookmaker(game, data);
        game.Router.On(AreaHandler.Race, Cmd_Message.JOIN_ROOM_RACE, (player, _) => Admit(player));
        game.Router.On(AreaHandler.Race, Cmd_Message.PET_INFO, Describe);
        game.Router.On(AreaHandler.Race, Cmd_Message.DAT_CUOC, TakeBet);
        game.Router.On(AreaHandler.Race, Cmd_Message.HISTORY_PET_RACE, (player, _) => ListWinners(player));
        game.Router.On(AreaHandler.Race, Cmd_Message.CHAT_TO_BOARD, Chat);
        game.Players.HandlerChanged += (player, _) => LetOut(player);
        game.Players.Disconnected += player => audience.Remove(player);
    }

    private enum Phase
    {
        Closed,
        Betting,
        Running,
        Result,
    }

    /// <summary>The race that is being bet on or run; none while the track is closed.</summary>
    public Heat? Heat { get; private set; }

    private TimeSpan Elapsed => game.Now - phaseBegan;

    /// <summary>
    /// Lasts until the slowest pet is in, countdown included.
    /// </summary>
    private TimeSpan RunningTime => Game.TickLength * (CountdownTicks + Heat!.Ticks);

    private TimeSpan ResultTime => TimeSpan.FromSeconds(data.ResultSeconds);

    /// <summary>
    /// Rounds up, so 0.2 seconds left is sent as 1 and not as 0.
    /// </summary>
    private static int Seconds(TimeSpan time) => (int)Math.Ceiling(time.TotalSeconds);

    private void Admit(Player player)
    {
        if (phase == Phase.Closed)
        {
            // This comes before the player joins the audience, or the broadcast in OpenBetting
            // would give them the form twice.
            OpenBetting();
        }

        audience.Add(player);
        player.Send(phase == Phase.Betting ? BettingForm() : RunningForm());
        if (phase == Phase.Result)
        {
            // The payouts are not kept, so whoever comes in now sees an account of zeros.
            player.Send(ResultOf(default));
        }
    }

    /// <summary>
    /// Leaving while bets are open loses the stakes. Once the race is running they stand, and
    /// Finish settles them for the absent too.
    /// </summary>
    private void LetOut(Player player)
    {
        if (audience.Remove(player) && phase == Phase.Betting)
        {
            bookmaker.Forfeit(player.Id);
        }
    }

    private void OpenBetting()
    {
        (Heat, phase, phaseBegan) = (new Heat(data, game.Random), Phase.Betting, game.Now);
        Broadcast(BettingForm());
        game.Scheduler.After(TimeSpan.FromSeconds(data.BettingSeconds), Start);
    }

    private void Start()
    {
        (phase, phaseBegan) = (Phase.Running, game.Now);
        // Only the courses go out, in the order of the lanes, since everybody watching already has
        // the pets from the betting form.
        var start = new Message(Cmd_Message.JOIN_ROOM_RACE).putByte(RunningStatus).putBoolean(true);
        foreach (var runner in Heat!.Runners)
        {
            Heat.CourseOf(runner).PutInto(start);
        }

        Broadcast(start.putShort(Seconds(RunningTime)).putShort(Seconds(RunningTime + ResultTime)));
        game.Scheduler.After(RunningTime, Finish);
    }

    private void Finish()
    {
        // Scheduled first, so the next race comes even if something below throws.
        game.Scheduler.After(ResultTime, Continue);
        phase = Phase.Result;
        var payouts = bookmaker.Settle(Heat!.Winner.Pet, Heat.RateOf(Heat.Winner));

        // Whoever sees the result adds the winnings to their own purse.
        foreach (var player in audience)
        {
            player.Send(ResultOf(payouts.GetValueOrDefault(player.Id)));
        }

        foreach (var (id, payout) in payouts)
        {
            // Winners who are elsewhere get a notice and their new balance; those offline have
            // been paid by Settle all the same.
            if (payout.Received > 0 && game.Players.Find(id) is { } away && !audience.Contains(away))
            {
                away.Announce(Text["won", Heat.Winner.Pet.Name, payout.Received]);
                away.SendMoney();
            }
        }
    }

    private void Continue()
    {
        (Heat, phase) = (null, Phase.Closed);
        if (audience.Count > 0)
        {
            OpenBetting();
        }
    }

    private Message BettingForm()
    {
        var form = new Message(Cmd_Message.JOIN_ROOM_RACE).putByte(BettingStatus);
        foreach (var runner in Heat!.Runners)
        {
            var pet = runner.Pet;
            form.putByte(pet.Id).putByte(Heat.RateOf(runner)).putShort(pet.Sheet).putShort(pet.Icon);
        }

        return form.putShort(Seconds(TimeSpan.FromSeconds(data.BettingSeconds) - Elapsed));
    }

    private Message RunningForm()
    {
        var form = new Message(Cmd_Message.JOIN_ROOM_RACE).putByte(RunningStatus).putBoolean(false);
        foreach (var runner in Heat!.Runners)
        {
            // A newcomer has had no betting form, so each course comes with its pet.
            Heat.CourseOf(runner).PutInto(form.putByte(runner.Pet.Id).putShort(runner.Pet.Sheet));
        }

        // With 30 seconds of running and 10 of result, 34 elapsed leaves 6.
        return form.putShort(Seconds(Elapsed)).putShort(Seconds(RunningTime + ResultTime - Elapsed));
    }

    private Message ResultOf(Payout payout) => new Message(Cmd_Message.WINER_INFO)
        .putByte(Heat!.Winner.Pet.Id).putUTF(Heat.Winner.Pet.Name).putByte(Heat.RateOf(Heat.Winner))
        .putInt(payout.Staked).putInt(payout.Winnings).putInt(payout.Tax).putInt(payout.Received);

    /// <summary>
    /// Refuses an unknown pet, and any pet while the track is closed, so callers may use Heat
    /// afterwards.
    /// </summary>
    private Runner RunnerOf(int petId) =>
        Require.Found(Heat?.Runners.FirstOrDefault(runner => runner.Pet.Id == petId), Text["noSuchRunner"]);

    private void Describe(Player player, myReader request)
    {
        var runner = RunnerOf(request.readByte());
        player.Send(new Message(Cmd_Message.PET_INFO)
            .putShort(runner.Pet.Portrait).putUTF(runner.Pet.Name).putShort(bookmaker.WinPercent(runner.Pet))
            .putByte(Heat!.RateOf(runner)).putByte(runner.Form).putByte(runner.Health));
    }

    private void TakeBet(Player player, myReader request)
    {
        var (petId, amount) = (request.readByte(), request.readInt());
        Require.That(phase == Phase.Betting && audience.Contains(player), Text["betsClosed"]);
        // RunnerOf is evaluated before Take is entered, so an unknown pet costs nothing. The total
        // is all that the player has on that pet, not just this bet.
        var total = bookmaker.Take(player.Id, RunnerOf(petId).Pet, amount);
        player.Send(new Message(Cmd_Message.DAT_CUOC).putByte(petId).putInt(total));
        player.SendMoney();
    }

    private void ListWinners(Player player)
    {
        var winners = bookmaker.LastWinners();
        Require.That(winners.Count > 0, Text["noRaceYet"]);
        var reply = new Message(Cmd_Message.HISTORY_PET_RACE).putByte(winners.Count);
        foreach (var (pet, time) in winners)
        {
            var local = TimeZoneInfo.ConvertTime(time, game.Time.LocalTimeZone);
            // The invariant culture keeps the colon and the slash as they are, where another may
            // put its own separators.
            reply.putShort(pet.Icon).putUTF(FormattableString.Invariant($"{local:HH:mm dd/MM} - {pet.Name}"));
        }

        player.Send(reply);
    }

    private void Chat(Player player, myReader request)
    {
        var text = request.ReadChatLine();
        if (audience.Contains(player) && text is not null)
        {
            Broadcast(new Message(Cmd_Message.CHAT_TO_BOARD).putUTF(text), except: player);
        }
    }

    private void Broadcast(Message message, Player? except = null)
    {
        foreach (var player in audience.Where(player => player != except))
        {
            player.Send(message);
        }
    }
}
