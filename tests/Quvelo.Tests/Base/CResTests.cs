/*
 * Pins the integer arithmetic of `CRes` to exact results, its rounding and its errors included, so
 * that a more accurate formula fails here just as a broken one does.
 */
using Quvelo.Client.Basics;

namespace Quvelo.Tests.Basics;

public sealed class CResTests
{
    [Theory]
    [InlineData(30, 512, 887)]
    [InlineData(120, 887, -512)]
    [InlineData(180, 0, -1024)]
    [InlineData(225, -724, -724)]
    [InlineData(-90, -1024, 0)]
    [InlineData(450, 1024, 0)]
    public void Sine_and_cosine_are_scaled_by_1024(int degrees, int sine, int cosine) =>
        Assert.Equal((sine, cosine), (CRes.sin(degrees), CRes.cos(degrees)));

    /// <summary>
    /// The angle is rounded up to a whole degree: (3, 10) lies at about 73.3 and gives 74. The zero
    /// vector has no direction, yet must give 270.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, 0, 270)]
    [InlineData(-1, -1, 225)]
    [InlineData(1, -1, 315)]
    [InlineData(10, 3, 17)]
    [InlineData(3, 10, 74)]
    [InlineData(1, 100, 90)]
    [InlineData(-1, -100, 270)]
    public void An_angle_points_along_its_vector_however_steep(int dx, int dy, int degrees) =>
        Assert.Equal(degrees, CRes.angle(dx, dy));

    /// <summary>
    /// True roots would break this: 8 gives 3 while 10 gives 2, and 16 gives 3.
    /// </summary>
    [Fact]
    public void The_square_root_keeps_the_errors_that_walking_is_built_on() =>
        Assert.Equal([0, 0, 3, 2, 3, 5, 5, 10], new[] { -4, 1, 8, 10, 16, 24, 25, 100 }.Select(CRes.sqrt));

    [Fact]
    public void A_choice_of_two_gives_both_and_nothing_between() =>
        Assert.Equal([-5, 5], Enumerable.Range(0, 200).Select(_ => CRes.rnd(-5, 5)).Distinct().Order());
}
