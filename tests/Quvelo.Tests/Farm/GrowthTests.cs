/*
 * Checks how a plant's age in minutes, its hours to ripen and its hours of survival give its stage
 * and its progress bar.
 */
using Quvelo.Client.Farm.Catalogue;
using Quvelo.Client.Farm.Fields;

namespace Quvelo.Tests.Farm;

public sealed class GrowthTests
{
    /// <summary>
    /// With 2 hours to ripen and 3 to survive, minute 120 is ripe, 300 is the last ripe one and 301
    /// is dead. Minute 24 of 120 fills 6 of the bar's 30.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, 0, 1)]
    [InlineData(2, 3, 24, 1, 6)]
    [InlineData(2, 3, 60, 2, 15)]
    [InlineData(2, 3, 119, 4, 29)]
    [InlineData(2, 3, 120, Growth.Ripe, 29)]
    [InlineData(2, 3, 300, Growth.Ripe, 30)]
    [InlineData(2, 3, 301, Growth.Dead, 30)]
    [InlineData(2, TreeInfo.NeverDies, 30000, Growth.Ripe, 30)]
    [InlineData(2, TreeInfo.NeverDies, -1, Growth.Dead, 1)]
    [InlineData(0, TreeInfo.NeverDies, 0, 0, 1)]
    public void Age_decides_the_stage_and_the_bar(int hours, int survives, int minutes, int stage, int bar)
    {
        var kind = new TreeInfo { harvestTime = hours, dieTime = survives };

        Assert.Equal((stage, bar), (Growth.Stage(kind, minutes, 0), Growth.Bar(kind, minutes)));
    }
}
