/*
 * Handles what seated gamblers ask for between games, plus chat, which also works during one.
 * Owner requests pass RequireOwner before they change anything. Changes to seats, stake or
 * readiness end in PlanResidents, so that the residents can respond. A start that meets all
 * conditions goes to Deal, which hands the table to a new referee.
 */
namespace Quvelo.LocalServer.Casino.Tables;

// Getting ready, chat, and what only the owner may do.
public sealed partial class Table
{
    private const int FewestPlayers = 2;
    private static string GameIsRunning => Text["gameIsRunning"];

    /// <summary>
    /// The owner never has to be ready, since starting the game is the owner's part.
    /// </summary>
    private bool AreGuestsReady =>
        Seated.Count() >= FewestPlayers && Seated.All(gambler => gambler.IsReady || gambler == Owner);

    public void SetReady(Gambler gambler, bool isReady)
    {
        Require.That(!IsPlaying, GameIsRunning);
        // Only getting ready needs the stake; withdrawing is possible with any balance.
        Require.That(!isReady || CanPayStake(gambler), House.Cashier.NotEnough);
        MarkReady(gambler, isReady);
        PlanResidents();
    }

    public void Chat(Gambler speaker, string? line)
    {
        if (line is not null)
        {
            Broadcast(NewMessage(Cmd_Message.CHAT_TO_BOARD).putInt(speaker.Id).putUTF(line), except: speaker);
        }
    }

    public void Start(Gambler sender)
    {
        if (sender == Owner && !IsPlaying && AreGuestsReady && Seated.All(CanPayStake))
        {
            Deal();
            return;
        }

        // Past this check the sender is the owner and no game runs, so only unready guests or a
        // short balance can have stopped the start.
        RequireOwner(sender);
        // A Phỏm owner stays at "Xin chờ" until the table is shown anew.
        ShowTo(sender);
        sender.Player?.Refuse(AreGuestsReady ? Text["someoneCannotPay"] : Text["guestsNotReady"]);
    }

    public void Kick(Gambler sender, int id)
    {
        RequireOwner(sender);
        var guest = Require.Found(Find(id), Text["notAtTable"]);
        Require.That(guest != sender, Text["cannotKickYourself"]);
        Broadcast(NewMessage(Cmd_Message.KICK).putInt(id));
        seats[guest.Seat] = null;
        LastWinner = null;
        // Kicking a resident clears the flag; kicking a player leaves it as it was.
        areResidentsWelcome &= !guest.IsResident;
        PlanResidents();
    }

    public void SetStake(Gambler sender, int stake)
    {
        RequireOwner(sender);
        var highest = House.Data.HighestStake;
        Require.That(stake >= 0 && stake <= highest, Text["highestStake", highest]);
        Require.That(House.Cashier.BalanceOf(sender) >= stake, House.Cashier.NotEnough);
        Stake = stake;
        // Guests agreed to the old stake, so each must get ready again, which checks their balance
        // against the new one.
        ClearReady();
        Broadcast(NewMessage(Cmd_Message.SET_MONEY).putInt(stake));
        PlanResidents();
    }

    public void SetPassword(Gambler sender, string newPassword)
    {
        RequireOwner(sender);
        password = newPassword;
    }

    public void SetLimit(Gambler sender, int players)
    {
        RequireOwner(sender);
        Require.That(players >= FewestPlayers && players <= Kind.Seats, Text["badPlayerCount"]);
        Require.That(players >= Seated.Count(gambler => !gambler.IsResident), Text["tooManySeated"]);
        MaxPlayers = players;
        // The check above guarantees enough residents to remove: with 2 players, 2 residents and a
        // limit of 3, one resident goes.
        while (Seated.Count() > MaxPlayers)
        {
            Vacate(Seated.Last(gambler => gambler.IsResident));
        }

        PlanResidents();
    }

    private void RequireOwner(Gambler sender)
    {
        Require.That(sender == Owner, Text["ownerOnly"]);
        Require.That(!IsPlaying, GameIsRunning);
    }

    private bool CanPayStake(Gambler gambler) => House.Cashier.BalanceOf(gambler) >= Stake;

    private void MarkReady(Gambler gambler, bool isReady)
    {
        gambler.IsReady = isReady;
        Broadcast(new Message(Cmd_Message.READY).putInt(gambler.Id).putBoolean(isReady));
    }

    private void ClearReady()
    {
        foreach (var gambler in Seated)
        {
            gambler.IsReady = false;
        }
    }

    private void Deal()
    {
        residentStep?.Cancel();
        // Readiness counts for one game only. The referee takes its players from the seats when it
        // is created.
        ClearReady();
        Referee = Kind.NewReferee(this);
        Referee.Start();
    }
}
