namespace Quvelo.Client.Portal.Tables;

/// <summary>Turns a table so that the player's own seat is at the bottom of the screen.</summary>
public static class SeatViews
{
    private const int Bottom = 2;

    /// <summary>The screen position of each seat: 0 top, 1 left, 2 bottom, 3 right.</summary>
    public static int[] Assign(bool[] occupied, int ownSeat)
    {
        var views = new int[occupied.Length];
        if (occupied.Count(isTaken => isTaken) == 2)
        {
            // Two players face each other, whatever their seats.
            views[ownSeat] = Bottom;
            return views;
        }

        var view = Bottom;
        for (var i = 0; i < views.Length; i++)
        {
            views[(ownSeat + i) % views.Length] = view;
            view = view + 1 >= views.Length ? 0 : view + 1;
        }

        return views;
    }
}
