using Quvelo.Client.Minigames.Race;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Minigames;

public static class MinigameSteps
{
    public const string Entertainment = "Khu giải trí";

    public static Player EnterRace(this Player player) => player.UseCell(LoadMap.T_RACE)
        .UntilInside(() => Canvas.currentMyScreen is RaceScr && Canvas.load == Canvas.LoadNone);
}
