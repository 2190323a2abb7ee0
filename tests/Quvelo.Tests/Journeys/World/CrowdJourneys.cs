using Quvelo.Client.World.Maps;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City.Houses;

namespace Quvelo.Tests.Journeys.World;

public sealed class CrowdJourneys
{
    /// <summary>
    /// One who comes up to the agent stands in front of her, lower on the screen, where the name over the head would
    /// lie on her dress: it keeps off her, and stays by its owner instead of climbing her.
    /// </summary>
    [Theory]
    [InlineData(-14, 20)]
    [InlineData(0, 24)]
    [InlineData(10, 30)]
    public void A_name_in_front_of_someone_stays_by_its_owner_and_off_her(int dx, int dy)
    {
        using var town = LocalTown.Start();
        var bap = town.NewPlayer("Bap").OnStreet();
        var agent = bap.Wait(1).FigureOf(HouseSteps.Agent)!.Value;
        var (x, y) = bap.PositionOf(HouseSteps.Agent)!.Value;
        var (ownX, ownY) = bap.WalkTo(x + dx, y + dy).Wait(0.5).Screenshot($"name-before-agent-{dx}-{dy}").Position;

        // The pictures of the parts have room around what they show, and a name may touch the edge of a figure.
        var inset = agent.Width / 8;
        var her = new Box(agent.X + inset, agent.Y, agent.Width - (2 * inset), agent.Height);
        var (left, top) = bap.Inside(() => (QvCamera.gI().xCam, QvCamera.gI().yCam));
        var (name, feet) = (bap.Find("Bap")!.Value, new Box((2 * ownX) - left, (2 * ownY) - top, 0, 0));
        Assert.True(Math.Abs(ownX - x - dx) <= 8 && Math.Abs(ownY - y - dy) <= 8, $"Bap stands at {(ownX - x, ownY - y)}");
        Assert.False(name.Intersect(her) is { Width: > 2, Height: > 2 }, $"the name at {name} lies on her at {her}");
        Assert.True(Math.Abs(name.X + (name.Width / 2) - feet.X) <= 60 && name.Y >= feet.Y - 84 - (3 * name.Height)
            && name.Y <= feet.Y + name.Height, $"the name at {name} is far from the feet at {feet}");
    }
}
