using Quvelo.Client.World.Chat;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.World;

/// <summary>Where a character's name stands among others: the heads, bodies and names of a small crowd.</summary>
public sealed class NamePlaceTests : IDisposable
{
    // A name over its owner, whose head is drawn from 220 to 262 and body from 262 to 310.
    private static readonly Box Wanted = new(600, 200, 40, 20);
    private static readonly Box Own = new(590, 220, 60, 90);

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    public static TheoryData<string, Box[], Box[], Box[], Box> Crowds => new()
    {
        { "alone, over its own head", [], [], [], Wanted },
        { "a name drawn there: just above it", [Wanted], [], [], Wanted with { Y = 179 } },

        // Someone taller stands just behind: over the head and half aside are on his head.
        { "a head behind: beside its own head", [], [new(585, 150, 70, 70)], [], new(548, 220, 40, 20) },
        {
            "heads behind and at both sides: under its feet",
            [], [new(585, 150, 70, 70), new(520, 215, 60, 40), new(655, 215, 60, 40)], [], new(600, 312, 40, 20)
        },

        // Nowhere is clear: a head counts twice the room of a body, and under the feet covers least.
        { "nowhere clear: the least covered", [], [new(560, 140, 120, 80)], [new(540, 215, 160, 110)], new(600, 312, 40, 20) },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_name_stands_clear_of_the_crowd_and_near_its_owner(
        string crowd, Box[] names, Box[] heads, Box[] bodies, Box placed)
    {
        var lan = town.Launch();

        var place = lan.Inside(() =>
        {
            var (owner, other) = (new object(), new object());
            TakenRoom.Begin();
            Array.ForEach(names, TakenRoom.Take);
            for (var i = 0; i < Math.Max(heads.Length, bodies.Length); i++)
            {
                TakenRoom.TakeFigure(i < heads.Length ? heads[i] : default, i < bodies.Length ? bodies[i] : default, other);
            }

            // The owner's own figure is no obstacle.
            TakenRoom.TakeFigure(Own with { Height = 42 }, Own with { Y = 262, Height = 48 }, owner);
            var box = TakenRoom.placeName(Wanted, Own, owner);
            TakenRoom.End();
            return box;
        });

        Assert.True(placed == place, $"{crowd}: {place}");
    }
}
