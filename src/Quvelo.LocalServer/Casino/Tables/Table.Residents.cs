namespace Quvelo.LocalServer.Casino.Tables;

// What the residents do between games: they keep a player company, and leave the table alone otherwise.
public sealed partial class Table
{
    private static readonly TimeSpan ResidentPause = TimeSpan.FromSeconds(1.5);

    private ScheduledJob? residentStep;

    /// <summary>Once an owner has kicked a resident, the others take the hint and stay away.</summary>
    private bool areResidentsWelcome;

    /// <summary>Has the regulars of a busy table start a game, so that there is one to watch.</summary>
    public void LookBusy()
    {
        if (plan.IsBusy && !IsPlaying && !HasPlayers && AreGuestsReady)
        {
            Deal();
        }
    }

    /// <summary>Returns the table to how a visitor finds it.</summary>
    private void Reset()
    {
        Referee?.Abandon();
        Referee = null;
        Array.Clear(seats);
        Owner = null;
        password = "";
        Stake = houseStake;
        MaxPlayers = Kind.Seats;
        areResidentsWelcome = true;
        for (var i = 0; i < Math.Min(plan.Regulars, Kind.Seats - 1); i++)
        {
            SeatResident();
        }
    }

    private Gambler SeatResident()
    {
        var resident = House.NewResident(this);
        Seat(resident);
        MarkReady(resident, true);
        return resident;
    }

    private void PlanResidents()
    {
        residentStep?.Cancel();
        residentStep = IsPlaying ? null : House.Game.Scheduler.After(ResidentPause, TakeResidentStep);
    }

    /// <summary>Does the one thing that brings the table closer to a game, if a resident can.</summary>
    private void TakeResidentStep()
    {
        var residents = Seated.Where(gambler => gambler.IsResident).ToList();
        if (!HasPlayers)
        {
            Reset();
            return;
        }

        if (residents.Find(resident => !CanPayStake(resident)) is { } broke)
        {
            Vacate(broke);
        }
        else if (residents.Exists(resident => !resident.IsReady))
        {
            residents.ForEach(resident => MarkReady(resident, true));
        }
        else if (!IsFull && areResidentsWelcome && !HasPassword)
        {
            Greet(SeatResident());
        }
        else
        {
            if (Owner is { IsResident: true } && AreGuestsReady && Seated.All(CanPayStake))
            {
                Deal();
            }

            return;
        }

        PlanResidents();
    }

    private void Greet(Gambler resident)
    {
        // Only every other resident is talkative.
        var greetings = House.Data.Greetings;
        if (House.Game.Random.Next(2 * greetings.Count) is var pick && pick < greetings.Count)
        {
            Chat(resident, greetings[pick]);
        }
    }
}
