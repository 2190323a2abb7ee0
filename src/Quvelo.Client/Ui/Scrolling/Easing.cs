namespace Quvelo.Client.Ui.Scrolling;

/// <summary>
/// The spring behind every scroll and fly-out: a quarter of the remaining distance a tick, with the fraction
/// carried in sixteenths so that it arrives exactly.
/// </summary>
public static class Easing
{
    /// <summary>How far to move in this tick, given the <paramref name="distance"/> still to go.</summary>
    public static int Step(int distance, ref int carry)
    {
        if (distance == 0)
        {
            return 0;
        }

        var sixteenths = carry + 4 * distance;
        carry = sixteenths & 15;
        return sixteenths >> 4;
    }
}
