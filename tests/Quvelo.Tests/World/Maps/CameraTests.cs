/*
 * Runs fresh cameras for 80 updates each and checks the track of the view, once easing to a target
 * and once flung at the edge.
 */
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.World.Maps;

public class CameraTests
{
    [Fact]
    public void The_view_eases_all_the_way_to_its_target_and_a_fling_bounces_off_the_edge()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu mua sắm").Wait(5);

        var eased = Trace(lan, from: 0, to: 160, fling: 0);
        // This trace must come last: isMove is static, and the final assertion shows that the
        // fling itself cleared it.
        var flung = Trace(lan, from: 10, to: 10, fling: -300);

        // Each step takes an eighth of what is left, cut to whole units: 160 / 8 = 20, then 140 /
        // 8 = 17.5 leads to 37.
        Assert.Equal([20, 37, 52], eased[..3]);
        Assert.Equal(160, eased[^1]);
        Assert.Equal(50 / 15f, flung[0]);
        Assert.All(flung, x => Assert.InRange(x, 0, 100));
        Assert.False(lan.Inside(() => QvCamera.isMove));
    }

    private static float[] Trace(Player player, float from, float to, float fling) => player.Inside(() =>
    {
        var camera = new QvCamera { xCam = from, xTo = to, xLimit = 1000, vX = fling };
        QvCamera.isMove = fling != 0;
        return Enumerable.Range(0, 80).Select(_ =>
        {
            camera.update();
            return camera.xCam;
        }).ToArray();
    });
}
