using Quvelo.Client.Shell;
using Quvelo.Client.World.Data;
using Quvelo.Client.World.Effects;
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.World;

public sealed class EffectJourneys
{
    [Theory]
    [InlineData(AnimateEffect.RAIN, "rain", null)]
    [InlineData(AnimateEffect.FALLING_LEAVES, "leaves", "hd/effect/cobay")]
    [InlineData(AnimateEffect.SNOW, "snow", "hd/effect/tuyet")]
    public void Weather_comes_into_view_and_dies_away(int kind, string name, string? picture)
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        bool Falls() =>
            picture is null ? lan.Frame.Count(call => call.Color == 0x6FA8E6) > 10 : lan.ShowsPicture(picture);
        Assert.False(Falls());

        lan.Wire.Push(WEATHER, $"0{kind}");
        lan.Wait(20).Until(Falls, within: 60).Screenshot($"weather-{name}");

        // A few leaves spread over the whole map can all be out of view at once, so only the client knows that they
        // are over.
        lan.Wire.Push(WEATHER, "FF");
        lan.UntilInside(() => Canvas.currentEffect.size() == 0, within: 90);
    }

    [Fact]
    public void A_shower_of_flowers_is_capped_not_doubled_and_thins_out()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        // Only the flowers in view are drawn, so the count comes from the shower itself.
        int Flowers() => lan.Inside(() => ((AnimateEffect)Canvas.currentEffect[0]).number);

        // Animation 3 as 327,670 flowers that last for two seconds.
        lan.Wire.Push(EFFECT_OBJ, "00 03 04 00 7F FF 02");
        lan.Wire.Push(EFFECT_OBJ, "00 03 04 00 7F FF 02");
        lan.Wait(1);
        Assert.Equal((1, 1000), (lan.Inside(() => Canvas.currentEffect.size()), Flowers()));

        lan.Wait(11).Screenshot("weather-flowers");
        Assert.InRange(Flowers(), 945, 955);
    }

    [Fact]
    public void An_effect_waits_for_its_animation_and_then_plays_at_its_points_in_turn()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        // Animation 1 over the map at (200, 90): three plays four ticks apart, at offsets (0, 0) and (50, 10).
        lan.Wire.Push(EFFECT_OBJ, "00 01 03 04 0003 02 02 0000 0000 0032 000A 00C8 005A");

        Assert.Equal("01", lan.Sends(EFFECT_OBJ).Hex);

        // The plays wait in a queue of the client's until their turns come.
        lan.UntilInside(() => LoadMap.effCameraList.size() == 3).Screenshot("effect");
        var places = lan.Inside(() => Enumerable.Range(0, 3).Select(i => LoadMap.effCameraList[i].x).ToArray());
        Assert.Equal([200, 250, 200], places);
        lan.UntilInside(() => LoadMap.effCameraList.size() == 0 && LoadMap.effManager.size() == 0, within: 2);
    }

    [Theory]
    [InlineData("00 01 01 04 0002 02 00 0064 0064")] // no points to play at
    [InlineData("00 01 02 04 0002 01 FFFB 0064 0064")] // a negative radius
    [InlineData("00 01 00 04 FFFF 00 00000063")] // at a player who is not there
    public void An_odd_effect_ends_without_harm(string message)
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        lan.Wire.Push(EFFECT_OBJ, message);

        // An effect that ends at once draws nothing that the screen could miss.
        lan.Wait(2);
        Assert.Equal(0, lan.Inside(() => LoadMap.effManager.size()));
    }

    [Theory]
    [InlineData("00", true)]
    [InlineData("01", false)]
    public void An_animation_is_kept_only_if_its_sequence_names_frames_that_it_has(string step, bool isKept)
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();
        var png = File.ReadAllBytes(Path.Combine(Folders.ServerAssets, "icons", "900.png"));

        // Animation 9: one region, one frame of it, and a sequence of one step.
        var picture = $"{png.Length:X4} {Convert.ToHexString(png)}";
        lan.Wire.Push(EFFECT_OBJ, $"01 09 {picture} 01 0000000808 01 01000000 01 {step}");

        // The animation waits in the client's catalogue until an effect plays it.
        Assert.Equal(isKept, lan.Wait(0.2).Inside(() => QuveloData.getEffect(9) is not null));
    }

    [Fact]
    public void Changes_of_money_fly_up_from_the_character()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        var (xu, luong) = (lan.StoredWallet().Xu, lan.StoredWallet().Luong);

        lan.Wire.Push(UPDATE_MONEY, w => w.writeInt(0).writeByte(0).writeInt(xu + 250).writeInt(luong).writeInt(0));

        var first = lan.Sees("250xu").Find("250xu")!.Value;
        var later = lan.Wait(1.5).Screenshot("flying-text").Find("250xu")!.Value;
        Assert.True(later.Y < first.Y - 40);
        lan.StopsSeeing("250xu", within: 1);
    }
}
