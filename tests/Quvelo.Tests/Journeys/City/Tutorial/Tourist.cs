using Quvelo.Client.World.Maps;
using Quvelo.Client.World.Objects;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.City.Tutorial;

/// <summary>A newcomer who does what the guide says, and finds the way by her arrows alone.</summary>
internal sealed class Tourist(Player player, string? album = null, Language language = Language.Vietnamese)
{
    private const string WayOut = "Bạn có thể ra khỏi nơi này";

    /// <summary>The guide beside her box while she reads, and the small one beside the reminder that blinks after.</summary>
    private const string Guide = "hd/main/guide", RemindingGuide = "hd/main/guideSmall";

    /// <summary>The reminder goes dark for a few ticks of every blink.</summary>
    private const int DarkTicks = 3;

    private int pictureCount;

    public Player Player => player;

    /// <summary>Whether the guide shows, reading or reminding, over as many frames as a blink stays dark.</summary>
    public bool HasGuide()
    {
        for (var ticks = 0; !ShowsGuide(); ticks++)
        {
            if (ticks > DarkTicks)
            {
                return false;
            }

            player.Town.Tick();
        }

        return true;
    }

    /// <summary>Where the arrows stand on the map, of which those out of view are not drawn.</summary>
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
        player.Sees(page).Until(() => player.ShowsPicture(Guide) && !player.ShowsCurtain, what: "the guide reads");
        return Photographs();
    }

    public Tourist IsReminded(string page)
    {
        player.SeesPicture(RemindingGuide).Sees(page);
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

    private bool ShowsGuide() => player.ShowsPicture(Guide) || player.ShowsPicture(RemindingGuide);

    public Tourist Photographs()
    {
        if (album is not null)
        {
            // The view has come to rest by then, and a reminder is not in the dark part of its blink.
            player.Wait(1);
            for (var ticks = 0; ticks < DarkTicks && !ShowsGuide(); ticks++)
            {
                player.Town.Tick();
            }

            player.Screenshot($"{album}-{++pictureCount:00}");
        }

        // The guide's box stands over the top of the view, and while the view is down by the farm it hides the pins
        // of the places up there. Their names move down below it.
        if (player.ShowsOverview)
        {
            player.AssertOverviewClear(everyPin: false);
        }

        return this;
    }
}
