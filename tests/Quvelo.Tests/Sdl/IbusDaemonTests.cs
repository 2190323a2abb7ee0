using Microsoft.Extensions.Time.Testing;
using Quvelo.Sdl.Hosting;

namespace Quvelo.Tests.Sdl;

/// <summary>
/// What the window makes of the IBus daemon's answer, or its silence, before it opens the X input method.
/// </summary>
public sealed class IbusDaemonTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(1);

    private readonly FakeTimeProvider clock = new();

    [Theory]
    // The daemon answers, after what the bus says of its own: the X input method is kept.
    [InlineData("reply", true)]
    // The bus holds no such name, as with an IBus that does not take it: the X input method's own answer decides.
    [InlineData("fail", null)]
    // The daemon has stopped: the bus passes the call on, and nothing comes back.
    [InlineData("silence", false)]
    public void A_daemon_that_does_not_answer_in_time_is_told_from_one_that_does_or_is_not_there(
        string answer, bool? answers)
    {
        using var bus = new RecordedBus(clock);
        bus.Signal("NameAcquired", ":1.9");
        if (answer != "silence")
        {
            bus.Answer("Ping", fails: answer == "fail");
        }

        var start = clock.GetTimestamp();

        Assert.Equal(answers, IbusDaemon.Answers(bus, clock, Bound));
        Assert.InRange(clock.GetElapsedTime(start), TimeSpan.Zero, Bound);
        Assert.Equal(["Ping"], bus.Sent);
    }

    [Fact]
    public void Without_a_bus_nothing_is_asked_or_waited_for()
    {
        using var gone = new RecordedBus(clock) { IsConnected = false };
        var start = clock.GetTimestamp();

        Assert.Null(IbusDaemon.Answers(null, clock, Bound));
        Assert.Null(IbusDaemon.Answers(gone, clock, Bound));
        Assert.Empty(gone.Sent);
        Assert.Equal(TimeSpan.Zero, clock.GetElapsedTime(start));
    }
}
