using Quvelo.Client.City.Overview;
using Quvelo.Client.City.Tutorial;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Client.World.Objects;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.City.Tutorial;

/// <summary>A newcomer who does what the guide says, and finds the way by her arrows alone.</summary>
internal sealed class Tourist(Player player, string? album = null, Language language = Language.Vietnamese)
{
    private const string WayOut = "Bạn có thể ra khỏi nơi này";

    private int pictureCount;

    public Player Player => player;

    public bool HasGuide => player.Inside(() => Canvas.welcome is not null);

    public (int X, int Y)[] Arrows => player.Inside(() => LoadMap.treeLists.toArray()
        .Where(item => item is SubObject { type: SubObject.TutorialMarker })
        .Select(item => (item.x, item.y)).ToArray());

    /// <summary>A caption of the game in the language that the tourist plays in.</summary>
    public string Caption(string vietnamese, string english) => language == Language.English ? english : vietnamese;

    /// <summary>Makes an account and a character; with an album, every page read is also photographed.</summary>
    public static Tourist SignsUp(LocalTown town, Language language = Language.Vietnamese, string? album = null)
    {
        var newcomer = town.Launch(new GameSettings { Language = language });
        var tourist = new Tourist(newcomer, album, language);
        newcomer.Tap(tourist.Caption("Chơi mới", "New game"));
        return tourist.MakesCharacter();
    }

    public Tourist MakesCharacter()
    {
        player.ChooseServer().Tap(Caption("Xong", "Done")).ReachesOverview();
        return this;
    }

    /// <summary>Sees the pages that contain these words one after another, and turns each.</summary>
    public Tourist Reads(params string[] pages)
    {
        foreach (var page in pages)
        {
            Sees(page);
            player.Tap(Caption("Tiếp", "Next"));
        }

        return this;
    }

    public Tourist Sees(string page)
    {
        player.Sees(page).UntilInside(() => Welcome.isPointing && Canvas.load == Canvas.LoadNone);
        return Photographs();
    }

    public Tourist IsReminded(string page)
    {
        player.UntilInside(() => Welcome.isReminding).Sees(page);
        return Photographs();
    }

    /// <summary>Clicks the only arrow. The view follows a tourist, so a long way takes several clicks.</summary>
    public Tourist FollowsArrow()
    {
        const int stride = 200, streetY = 62;
        var (x, y) = Assert.Single(Arrows);
        for (var strides = 0; strides < 5 && Math.Abs(x - player.Position.X) > stride; strides++)
        {
            player.WalkTo(player.Position.X + stride * Math.Sign(x - player.Position.X), streetY);
        }

        player.WalkTo(x, y - 20);
        return this;
    }

    public Tourist Leaves()
    {
        var kind = player.MapKind;
        Reads(WayOut).FollowsArrow();
        player.Until(() => player.MapKind != kind, what: $"the arrow leads out of map kind {kind}");
        return this;
    }

    public Tourist Photographs()
    {
        if (album is not null)
        {
            // The view has come to rest by then, and a reminder is not in the dark part of its blink.
            player.Wait(1).UntilInside(() => Canvas.gameTick % 20 == 10);
            player.Screenshot($"{album}-{++pictureCount:00}");
        }

        // The guide's box stands over the top of the view, and while the view is down by the farm it hides the pins
        // of the places up there. Their names move down below it.
        if (player.Inside(() => Canvas.currentMyScreen is MiniMap))
        {
            player.AssertOverviewClear(everyPin: false);
        }

        return this;
    }
}
