using Quvelo.Client.World.Maps;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.World;

public sealed class ViewJourneys
{
    private const int Width = 1200;

    /// <summary>
    /// Clicks close to the view's side walk the character there; the view makes room for it step by step, and
    /// the map's own side stops the walk before the character's body passes it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_own_character_stays_whole_in_view_when_it_walks_to_a_side_of_the_map(bool toTheRight)
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");

        // The codes of the cells are not drawn.
        var row = lan.Inside(() =>
        {
            var cells = Enumerable.Range(0, LoadMap.wMap * LoadMap.Hmap).Where(cell => LoadMap.type[cell] == LoadMap.T_EMPTY)
                .Select(cell => LoadMap.y(cell) + (LoadMap.w / 2));
            return cells.GroupBy(y => y).MaxBy(group => group.Count())!.Key;
        });

        // Dragged to the other side of the map, the view stays there until the character walks.
        var (from, to) = toTheRight ? (200, 1000) : (1000, 200);
        for (var drags = 0; drags < 12; drags++)
        {
            var before = MapLeft(lan);
            if (MapLeft(lan.Drag(from, 270, to, 270)) == before)
            {
                break;
            }
        }

        for (var walk = 0; walk < 5; walk++)
        {
            // Where the row lies in the window depends on the view, which nothing on the screen tells.
            var y = lan.Inside(() => (row * 2) - QvCamera.gI().yCam);
            lan.Tap(toTheRight ? Width - 7 : 7, y).FinishesWalking().Wait(1);

            var figure = lan.FigureOf(lan.Name)!.Value;
            Assert.True(
                figure.X >= 0 && figure.Right <= Width, $"After walk {walk} the character spans {figure.X} to {figure.Right}.");
        }

        lan.Screenshot(toTheRight ? "view-right-edge" : "view-left-edge");
    }

    /// <summary>
    /// The walkway along the buildings runs up under the icons at the right edge, which the news band pushes lower.
    /// </summary>
    [Fact]
    public void The_own_name_and_bubble_keep_clear_of_the_icons_at_the_top_of_the_walkway()
    {
        const string Words = "Vòng quay đây rồi";
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");
        var walkway = lan.Inside(() => (LoadMap.wMap - 1) * LoadMap.w + (LoadMap.w / 2));
        lan.WalkTo(walkway, 2 * 24 + 12).Wire.Push(SERVER_INFO, news => news.writeUTF("Vòng quay may mắn đã mở"));
        lan.Sees("Vòng quay may mắn").Say(Words).Sees(Words).Wait(1).Screenshot("walkway-icons");

        var icons = new[] { "hd/iconMenu/action0", "hd/iconMenu/feel0" }.Select(lan.FindPicture).OfType<Box>().ToList();
        Assert.Equal(2, icons.Count);
        var name = lan.Find(lan.Name)!.Value;
        var bubble = lan.BubbleOf(Words)!.Value;
        Assert.All(icons, icon => Assert.True(icon.Intersect(name).IsEmpty && icon.Intersect(bubble).IsEmpty,
            $"the name {name} or the bubble {bubble} lies on the icon {icon}"));
    }

    /// <summary>
    /// Walked up under the smiley icon, the player speaks with another standing just left of him: the bubble moves
    /// left of the icons, over the other's head, and its tail must still end on its own speaker's name.
    /// </summary>
    [Fact]
    public void A_bubble_moved_off_the_icons_still_points_at_its_own_speaker()
    {
        const string Words = "Vòng quay đây rồi";
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");
        var minh = town.NewPlayer().Visit("Khu giải trí");
        lan.Tap(1150, 275).FinishesWalking();
        var (x, y) = lan.Position;
        minh.WalkTo(x - 56, y);
        lan.Until(() => lan.PositionOf(minh.Name) is var (otherX, otherY) && Math.Abs(otherX - x + 56) <= 12 && otherY == y,
            what: "the other player stands beside");

        lan.Say(Words).Sees(Words).Wait(1).Screenshot("walkway-beside");
        var bubble = lan.BubbleOf(Words)!.Value;
        Assert.True(lan.IsWhollyOnScreen(bubble), $"the bubble {bubble} is cut");
        AssertPointsAt(lan, Words, lan.Find(lan.Name)!.Value, lan.Find(minh.Name)!.Value, lan.Find("Chị Lộc")!.Value);
    }

    /// <summary>
    /// Someone speaks who stands just past the right edge of the view. While part of him and his name shows, his
    /// bubble stands whole inside the view and points at what shows of his name. Where it cannot point at him, as
    /// when the player stands beside him under the icons, or once he is wholly out of sight, it is not drawn: at the
    /// edge it would seem to be said by whoever stands under it.
    /// </summary>
    [Theory]
    [InlineData(1212, 420, false, true)]
    [InlineData(1212, 275, true, false)]
    [InlineData(1290, 420, false, false)]
    public void A_bubble_at_the_edge_of_the_view_is_whole_and_points_at_its_speaker_or_is_not_drawn(
        int screenX, int screenY, bool isPlayerBeside, bool isDrawn)
    {
        const string Words = "Thèm một ly chè quá đi";
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");
        var minh = town.NewPlayer().Visit("Khu giải trí");
        if (isPlayerBeside)
        {
            lan.Tap(1150, 275).FinishesWalking();
        }

        var (x, y) = lan.Inside(() => ((int)(QvCamera.gI().xCam + screenX) / 2, (int)(QvCamera.gI().yCam + screenY) / 2));
        minh.WalkTo(x, y);
        lan.Until(() => lan.PositionOf(minh.Name) is var (otherX, _) && Math.Abs(otherX - x) <= 4,
            what: "the other player stands at the edge");

        minh.Say(Words);
        lan.Receives(CHAT_PARK);
        lan.Wait(1).Screenshot($"view-edge-speaker-{screenX}-{screenY}");
        Assert.Equal(isDrawn, lan.LinesOf(Words).Count > 0);
        if (isDrawn)
        {
            var bubble = lan.BubbleOf(Words)!.Value;
            Assert.True(lan.IsWhollyOnScreen(bubble), $"the bubble {bubble} is cut");
            var name = lan.Find(minh.Name)!.Value;
            Assert.True(name.Right >= Width, $"the name {name} is wholly in view");
            AssertPointsAt(lan, Words, name, lan.Find(lan.Name)!.Value);
        }
    }

    /// <summary>A name is wider than the body under it: over someone standing at the side of the view, it stays whole.</summary>
    [Fact]
    public void A_name_over_someone_at_the_side_of_the_view_stays_whole_in_it()
    {
        const int ScreenX = 1190, ScreenY = 470;
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");
        var minh = town.NewPlayer("Khanhlinh").Visit("Khu giải trí");

        // Where a point of the window lies on the map depends on the view, which nothing on the screen tells.
        var (x, y) = lan.Inside(() => ((int)(QvCamera.gI().xCam + ScreenX) / 2, (int)(QvCamera.gI().yCam + ScreenY) / 2));
        minh.WalkTo(x, y);
        lan.Until(() => lan.PositionOf(minh.Name) is var (otherX, _) && Math.Abs(otherX - x) <= 4,
            what: "the other player stands at the side");

        // The name's outline is recorded as drawn whole, and its letters as far as the window shows them.
        var name = lan.Wait(0.5).Frame.Where(call => call.Text?.Trim() == minh.Name).MaxBy(call => call.Bounds.Width)!.Bounds;
        Assert.True(name.X >= 0 && name.Right <= Width, $"the name {name} is cut by the side of the view");
    }

    /// <summary>
    /// A bubble that stands away from its speaker has a tail that ends at the speaker's name, above it or beside it,
    /// and crosses no other name.
    /// </summary>
    private static void AssertPointsAt(Player seer, string words, Box own, params Box[] others)
    {
        var tail = seer.TailOf(words);
        Assert.NotEmpty(tail);
        var tip = tail.MaxBy(part => part.Bottom);
        var around = new Box(own.X - 8, own.Y - 6, own.Width + 16, own.Height + 6);
        Assert.False(around.Intersect(tip).IsEmpty, $"the tail of \"{words}\" ends at {tip}, away from the name at {own}");
        Assert.All(tail, part => Assert.All(others, other => Assert.True(part.Intersect(other).IsEmpty,
            $"the tail of \"{words}\" crosses the name at {other}")));
    }

    /// <summary>Where the first strip of the map's picture is drawn, which moves with the view.</summary>
    private static float MapLeft(Player player) => player.Frame
        .First(call => call.Picture?.Name.StartsWith("hd/imageMap/", StringComparison.Ordinal) == true).Bounds.X;
}
