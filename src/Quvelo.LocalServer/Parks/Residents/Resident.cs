namespace Quvelo.LocalServer.Parks.Residents;

/// <summary>
/// One computer-played inhabitant, who strolls about its area, rests on a bench and makes small talk.
/// </summary>
public sealed class Resident(Occupant body, Floor floor, string[] smallTalk, Random random)
{
    /// <summary>A client replays a step to the next cell in this many ticks.</summary>
    private const int StepTicks = 5;

    private const int TicksPerSecond = 20;
    private const int LongestStroll = 9;

    /// <summary>A resident stays put while a player is this close, in map units, so that it can be clicked.</summary>
    private const int CompanyDistance = 60;

    /// <summary>After so many rests it walks on, or a player who stands still would gather a crowd.</summary>
    private const int LongestCompany = 5;

    private readonly Queue<(int X, int Y)> route = [];
    private int restingTicks = random.Next(4 * TicksPerSecond);
    private bool isAboutToSit;
    private int restsInCompany;

    public Occupant Body => body;

    private (int X, int Y) Cell => Floor.CellAt(body.Position);

    public int DistanceTo(Occupant other) =>
        Math.Max(Math.Abs(other.Position.X - body.Position.X), Math.Abs(other.Position.Y - body.Position.Y));

    public void Tick()
    {
        if (--restingTicks > 0)
        {
            return;
        }

        if (route.TryDequeue(out var cell))
        {
            StepTo(cell);
        }
        else if (isAboutToSit)
        {
            isAboutToSit = false;
            body.Show(Gesture.Sit);
            Rest(8, 20);
        }
        else
        {
            Decide();
        }
    }

    /// <summary>Stops where it is and says something.</summary>
    public void Reply(string line)
    {
        Pause();
        body.Say(line);
    }

    public void Pause()
    {
        route.Clear();
        restsInCompany = 0;
        Rest(5, 7);
    }

    private void Rest(int fewestSeconds, int mostSeconds) =>
        restingTicks = random.Next(fewestSeconds * TicksPerSecond, mostSeconds * TicksPerSecond);

    private void Decide()
    {
        if (body.Feeling != Occupant.Calm)
        {
            body.Show(Gesture.Calm);
        }

        var hasCompany =
            body.Place.Occupants.Any(other => other.Player is not null && DistanceTo(other) < CompanyDistance);
        restsInCompany = hasCompany ? restsInCompany + 1 : 0;
        var isFree = restsInCompany is 0 or > LongestCompany;
        Rest(3, 6);
        switch (random.Next(12))
        {
            case 0 or 1:
                body.Say(random.Pick(smallTalk));
                break;
            case 2:
                body.Show(random.Next(2) == 0 ? Gesture.Laugh : Gesture.Wink);
                break;
            case 3 or 4 when isFree:
                SetOutFor(floor.Benches);
                break;
            case > 4 when isFree:
                SetOutFor(floor.FreeCells);
                break;
        }
    }

    private void SetOutFor((int X, int Y)[] cells)
    {
        var here = Cell;
        var nearby = Array.FindAll(cells, cell => Math.Abs(cell.X - here.X) <= LongestStroll && !IsTaken(cell));
        if (nearby.Length > 0)
        {
            floor.Route(here, random.Pick(nearby)).ForEach(route.Enqueue);
            restingTicks = route.Count > 0 ? 0 : restingTicks;
        }
    }

    private bool IsTaken((int X, int Y) cell) =>
        body.Place.Occupants.Any(other => Floor.CellAt(other.Position) == cell);

    private void StepTo((int X, int Y) cell)
    {
        var isBench = floor.IsBench(cell);
        if (isBench && IsTaken(cell))
        {
            Rest(1, 2);
            return;
        }

        // One sits on the front edge of a bench's cell.
        var (x, y) = Floor.CentreOf(cell);
        var direction = x == body.Position.X ? body.Direction : x > body.Position.X ? Occupant.Right : Occupant.Left;
        body.MoveTo(x, isBench ? y + (Floor.CellSize / 2) - 1 : y, direction);
        isAboutToSit = isBench;
        restingTicks = isBench ? 3 * StepTicks : StepTicks;
        if (route.Count == 0 && !isBench)
        {
            Rest(2, 7);
        }
    }
}
