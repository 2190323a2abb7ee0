/*
 * Fills the place where the watcher stands with characters and keeps them busy. The constructor
 * needs the watcher to be in a place already; each Tick then moves some walkers one cell along
 * their queued routes and lets some speak. Turns are staggered by the walker's number, so the load
 * is spread over the ticks.
 */
using Quvelo.LocalServer.Catalogue;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Core;
using Quvelo.LocalServer.Parks;
using Quvelo.LocalServer.Parks.Presence;

namespace Quvelo.Benchmarks;

/// <summary>People who never stop walking and talking, all within sight of one player.</summary>
internal sealed class Crowd
{
    private const int FirstId = 500_000;
    private const int TicksPerStep = 5;
    private const int TicksPerLine = 200;
    private const int CellsInSight = 10;

    private static readonly string[] Lines = ["Xin chào cả nhà!", "Đi câu cá không?", "Hôm nay trời đẹp quá", "Hi"];

    /// <summary>
    /// A fixed seed, shared by looks, cells and lines, so the order of the draws decides what each
    /// walker does.
    /// </summary>
    private readonly Random random = new(1);
    private readonly List<(Occupant Person, Queue<(int X, int Y)> Route)> walkers = [];
    private readonly Floor floor;
    private readonly (int X, int Y)[] cells;
    private int tick;

    public Crowd(Game game, int watcherId, int middleX, int size)
    {
        var place = game.Get<Places>().Of(game.Players.Find(watcherId)!)!.Place;
        floor = game.Get<Rooms>().FloorOf(place.Room);
        // Only columns are compared, up to 10 either side of the middle. With no free cell there,
        // AnyCell throws.
        cells = [.. floor.FreeCells.Where(cell => Math.Abs(cell.X - middleX / Floor.CellSize) <= CellsInSight)];
        for (var i = 0; i < size; i++)
        {
            var gender = i % 2 == 0 ? Gender.Female : Gender.Male;
            var worn = game.Get<PartCatalogue>().RandomLook(gender, random);
            var character = new Character { Id = FirstId + i, Name = $"Khách {i}", Gender = gender, Worn = worn };
            var (x, y) = Floor.CentreOf(AnyCell());
            walkers.Add((place.Add(character, x, y), []));
        }
    }

    public void Tick()
    {
        tick++;
        foreach (var (number, (person, route)) in walkers.Index())
        {
            if ((tick + number) % TicksPerStep == 0)
            {
                Step(person, route);
            }

            // With 50 walkers the offsets are 0, 4, 8 up to 196, so one of them speaks every
            // fourth tick.
            if ((tick + number * TicksPerLine / walkers.Count) % TicksPerLine == 0)
            {
                person.Say(Lines[random.Next(Lines.Length)]);
            }
        }
    }

    private (int X, int Y) AnyCell() => cells[random.Next(cells.Length)];

    private void Step(Occupant person, Queue<(int X, int Y)> route)
    {
        // Draws new destinations until a route has a step in it, as Dequeue throws on an empty
        // queue.
        while (route.Count == 0)
        {
            floor.Route(Floor.CellAt(person.Position), AnyCell()).ForEach(route.Enqueue);
        }

        var (x, y) = Floor.CentreOf(route.Dequeue());
        person.MoveTo(x, y, x > person.Position.X ? Occupant.Right : Occupant.Left);
    }
}
