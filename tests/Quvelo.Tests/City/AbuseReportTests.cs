/*
 * Checks how an abuse report is shortened when its conversation is too long.
 */
using Quvelo.Client.City.Messages;

namespace Quvelo.Tests.City;

public sealed class AbuseReportTests
{
    [Fact]
    public void A_long_conversation_loses_its_oldest_lines_counted_in_bytes()
    {
        // Each "ộ" takes three bytes in UTF-8, so a line is 15,000 bytes. Two fit and a third does
        // not; "first", being older still, goes with it.
        var line = new string('ộ', 5000);

        var report = AbuseReport.Compose("hack", ["first", line, line, line, "last"]);

        Assert.Equal($"hack {line}{line}last", report);
    }
}
