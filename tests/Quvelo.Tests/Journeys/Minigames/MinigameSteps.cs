using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Minigames;

public static class MinigameSteps
{
    public const string Entertainment = "Khu giải trí";

    /// <summary>The picture of the race track, which only the race screen shows with the menu of a screen.</summary>
    private const string Track = "hd/imageMap/108/0";

    public static Player EnterRace(this Player player) => player.UseCell(LoadMap.T_RACE)
        .Until(() => player.ShowsPicture(Track) && player.ShowsPicture(Player.MenuIcon), what: "the race track shows");
}
