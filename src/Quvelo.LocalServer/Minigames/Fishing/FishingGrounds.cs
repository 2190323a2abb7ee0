/*
 * Runs fishing in the park from cast to catch. Cast puts a Line in the shared lines dictionary and
 * schedules Bite, which sends the arrows and schedules the escape; Judge compares the answer, and
 * End closes the line either way. A line has at most one pending job, in Next, which must be
 * cancelled when the line ends or is forgotten. A line that is Over stays in the dictionary until
 * the player finishes, gets up, leaves or casts again, so newcomers are still told of it.
 */
namespace Quvelo.LocalServer.Minigames.Fishing;

/// <summary>Casts, bites and catches, told to everybody on the bank.</summary>
public sealed class FishingGrounds
{
    private static Texts Text => Texts.Load("fishing-texts.json");

    private const int Missed = -1;

    /// <summary>In the order of their answers, from 1.</summary>
    private static readonly string[] Directions = ["left", "up", "right", "down"];

    /// <summary>How much longer than its arrows allow a fish waits for an answer that is on its way.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    private readonly Game game;
    private readonly Places places;
    private readonly FishingData data = FishingData.Load();
    private readonly Dictionary<Player, Line> lines = [];

    internal FishingGrounds(Game game)
    {
        this.game = game;
        places = game.Get<Places>();
        game.Router.On(AreaHandler.Park, Cmd_Message.START_CAU_CA, (player, _) => Seat(player));
        game.Router.On(AreaHandler.Park, Cmd_Message.QUANG_CAU, (player, _) => Cast(player));
        game.Router.On(AreaHandler.Park, Cmd_Message.CAU_THANH_CONG, Judge);
        game.Router.On(AreaHandler.Park, Cmd_Message.CAU_CA_XONG, (player, _) => Finish(player));
        places.Entered += ShowLines;
        places.Left += (player, _) => Forget(player);
        places.Moved += TakeInIfRisen;
    }

    private static bool IsSeated(Occupant fisher) => fisher.Pose is Gesture.Sit or Gesture.SitFishing;

    /// <summary>
    /// The first rod in the data's order counts when several are worn; null means that none is.
    /// </summary>
    private FishingData.Rod? RodOf(Player player)
    {
        var worn = player.Character.Worn;
        return Array.Find(data.Rods, rod => worn.Contains(rod.Part));
    }

    /// <summary>
    /// Gives null when the player may fish. Cast relies on that to use the place and the rod
    /// without checking them again.
    /// </summary>
    private string? WhyNot(Player player)
    {
        var isAtTheWater = places.Of(player) is { } fisher && IsSeated(fisher)
            && data.Fish.Any(fish => fish.Room == fisher.Place.Room);
        return !isAtTheWater ? Text["sitFirst"]
            : RodOf(player) is null ? Text["noRod"]
            : null;
    }

    private void Seat(Player player)
    {
        var reply = new Message(Cmd_Message.START_CAU_CA);
        player.Send(WhyNot(player) is { } reason ? reply.putBoolean(false).putUTF(reason) : reply.putBoolean(true));
    }

    private void Cast(Player player)
    {
        if (WhyNot(player) is { } reason)
        {
            // Only this gives the client its cast button back.
            Finish(player);
            player.Refuse(reason);
            return;
        }

        // An earlier line goes first, job and all, or its bite would still come after the new line
        // had taken its place.
        Forget(player);
        var (fisher, rod) = (places.Of(player)!, RodOf(player)!);
        // Fish of other rooms weigh 0. Luck is added to each weight here, which favours the rare:
        // 90 and 10 with luck 10 become 100 and 20, so the second goes from 1 in 10 to 1 in 6.
        var fish = game.Random.Draw(data.Fish, any => any.Room == fisher.Place.Room ? any.Weight + rod.Luck : 0);
        var wait = double.Lerp(data.SoonestBiteSeconds, data.LatestBiteSeconds, game.Random.NextDouble());
        var line = lines[player] = new Line(fisher, rod, fish);
        line.Next = game.Scheduler.After(TimeSpan.FromSeconds(wait), () => Bite(line));
        fisher.Place.Broadcast(new Message(Cmd_Message.QUANG_CAU).putInt(player.Id));
    }

    private void Bite(Line line)
    {
        (line.Status, line.Arrows) = (Line.State.Biting, DrawArrows(line.Fish.Arrows));
        // Five arrows at 1000 ms each give 5 + 3 = 8 seconds.
        var patience = TimeSpan.FromMilliseconds(line.Rod.MillisecondsPerArrow * line.Arrows.Length) + Grace;
        line.Next = game.Scheduler.After(patience, () => End(line, Missed));
        line.Fisher.Player!.Send(BiteWith(line.Arrows));
        // Onlookers get an arrow count of 0 and no pictures.
        line.Fisher.TellOthers(BiteWith([]));

        Message BiteWith(byte[] arrows)
        {
            var bite = new Message(Cmd_Message.CAN_CAU).putInt(line.Fisher.Id).putShort(line.Fish.Part)
                .putShort(line.Rod.MillisecondsPerArrow).putByte(arrows.Length);
            foreach (var picture in arrows.Select(arrow => game.ReadAsset($"fishing/{Directions[arrow - 1]}.png")))
            {
                bite.PutFile(picture);
            }

            return bite;
        }
    }

    /// <summary>No arrow comes twice in a row, since the player could not tell that the first was taken.</summary>
    private byte[] DrawArrows(int count)
    {
        var (arrows, direction) = (new byte[count], game.Random.Next(Directions.Length));
        for (var i = 0; i < count; i++)
        {
            // A step of 1 to 3 among four directions cannot end where it began: from 3, a step of
            // 2 gives 5 % 4 = 1, stored as 2, which is "up".
            direction = (direction + game.Random.Next(1, Directions.Length)) % Directions.Length;
            arrows[i] = (byte)(direction + 1);
        }

        return arrows;
    }

    private void Judge(Player player, myReader request)
    {
        // The flag is read only to reach the answers behind it; the verdict comes from comparing
        // those with the line's arrows.
        request.readBoolean();
        var answers = request.readBytes(request.readByte());
        // A line still waiting or already over counts as a miss too, told to this player alone and
        // left as it is. So a right answer sent twice adds one fish, not two.
        if (lines.GetValueOrDefault(player) is not { Status: Line.State.Biting } line)
        {
            player.Send(new Message(Cmd_Message.CAU_THANH_CONG).putInt(player.Id).putShort(Missed));
        }
        else if (answers.SequenceEqual(line.Arrows))
        {
            game.Get<Creels>().Add(player.Id, line.Fish.Part);
            End(line, line.Fish.Part);
        }
        else
        {
            End(line, Missed);
        }
    }

    private static void End(Line line, int result)
    {
        // Without this, a fish already judged would be announced again as missed when its patience
        // ran out.
        line.Next?.Cancel();
        line.Status = Line.State.Over;
        line.Fisher.Place.Broadcast(new Message(Cmd_Message.CAU_THANH_CONG).putInt(line.Fisher.Id).putShort(result));
    }

    private void Finish(Player player)
    {
        Forget(player);
        var done = new Message(Cmd_Message.CAU_CA_XONG).putInt(player.Id);
        player.Send(done);
        places.Of(player)?.TellOthers(done);
    }

    private void TakeInIfRisen(Occupant walker)
    {
        if (walker.Player is { } player && lines.ContainsKey(player) && !IsSeated(walker))
        {
            Finish(player);
        }
    }

    private void Forget(Player player)
    {
        if (lines.Remove(player, out var line))
        {
            line.Next?.Cancel();
        }
    }

    private void ShowLines(Player newcomer, Place place)
    {
        foreach (var line in lines.Values.Where(line => line.Fisher.Place == place))
        {
            newcomer.Send(new Message(Cmd_Message.STATUS_FISH).putInt(line.Fisher.Id).putByte((int)line.Status));
        }
    }
}
