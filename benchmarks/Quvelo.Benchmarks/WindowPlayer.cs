namespace Quvelo.Benchmarks;

/// <summary>
/// Plays a real window with the mouse, as the window's play in the CI does: signs up, leaves the tour, takes the bus
/// to the parks and walks from map to map. Each step is tried again until the server or the log shows that it
/// arrived, so that a slow machine only takes longer.
/// </summary>
internal sealed class WindowPlayer(RealWindow window, WindowServer server)
{
    /// <summary>The square with the parks' gates, where the bus stops.</summary>
    public const int Square = 11;

    private const int Tries = 40;
    private static readonly TimeSpan StepPatience = TimeSpan.FromSeconds(5);

    // A player who comes into a park stands at its way out, at the bottom of the view, near its middle.
    private static readonly (int X, int Y)[] WaysOut = [(540, 518), (480, 518), (600, 518), (420, 518), (660, 518)];

    // The square's gates stand 192 pixels apart along the top, wherever the view has scrolled.
    private static readonly (int X, int Y)[] Gates =
        [(540, 205), (347, 205), (731, 205), (155, 205), (923, 205), (479, 205), (287, 205), (671, 205), (863, 205)];

    private int nextGate;
    private int nextWayOut;

    /// <summary>From the splash screen to the overview with a new character; false where it did not get there.</summary>
    public bool SignUp() =>
        Until(() => window.HasLogged("connecting"), () =>
        {
            Click(600, 178);
            if (!window.HasLogged("connecting"))
            {
                Click(600, 148);
            }
        })
        && Until(() => server.HasLogged("has made a character"), () => Click(600, 480));

    /// <summary>From the overview, past the tour, to the square and through its nearest gate into a park.</summary>
    public bool GoToPark()
    {
        // A new character is shown round the city first; the tour is closed, and its closing confirmed.
        Thread.Sleep(2000);
        Click(88, 505);
        Click(495, 330);
        var tries = 0;
        return Until(() => server.Entries > 0, () => Click(103, 318))
            && Until(() => server.Room != Square, () =>
            {
                Thread.Sleep(3000);
                if (server.Room == Square)
                {
                    // Where the gates are on the screen depends on where the bus let the player out.
                    Click(720 - tries++ % 4 * 50, 200);
                }
            });
    }

    /// <summary>
    /// Walks out of a park to the square, or from the square through one of its gates into a park; false where the
    /// player did not get there. Where the way out and the gates are on the screen depends on the map and on where
    /// the view has scrolled to, so the places where they may be are tried in turn.
    /// </summary>
    public bool ChangeMap()
    {
        var before = server.Entries;
        var inSquare = server.Room == Square;
        var places = inSquare ? Gates : WaysOut;
        for (var attempt = 0; attempt < places.Length; attempt++)
        {
            // The gates take turns, so that every park is walked to; a way out that was found is tried first again.
            var (x, y) = inSquare ? Gates[nextGate++ % Gates.Length] : WaysOut[nextWayOut % WaysOut.Length];
            window.Click(x, y);
            if (RealWindow.Until(() => server.Entries > before, StepPatience))
            {
                return true;
            }

            nextWayOut += inSquare ? 0 : 1;
        }

        return false;
    }

    /// <summary>
    /// From a park through the casino's door to the card games' menu, to the first game's first room, and to a table
    /// that has no regulars; false where the player did not sit down.
    /// </summary>
    public bool SitAtCardTable()
    {
        server.OpenCardGames();
        Thread.Sleep(2000);
        return Until(() => server.IsSeated, () =>
        {
            // The first game's icon, the row of its first room, and the second table of the room.
            Click(300, 217);
            Click(200, 224);
            Click(380, 220);
        });
    }

    private void Click(int x, int y)
    {
        window.Click(x, y);
        Thread.Sleep(1000);
    }

    private bool Until(Func<bool> arrived, Action step)
    {
        for (var i = 0; i < Tries && !window.HasExited; i++)
        {
            if (arrived())
            {
                return true;
            }

            step();
        }

        return arrived();
    }
}
