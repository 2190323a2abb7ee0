/*
 * Ties chat words to effects that clients draw. The constructor registers a handler for each
 * configured word, which broadcasts a Play message to the speaker's place. That message carries
 * only the effect's number; a client that asks for the number with EFFECT_OBJ gets the picture and
 * its frame layout from SendAnimation. The petal showers send the same command with an effect
 * number of their own and are static, so Weather calls them without an instance.
 */
namespace Quvelo.LocalServer.Parks.Events;

/// <summary>Fireworks and the like: a chat word sets one off, and each client fetches its animation once.</summary>
public sealed class Spectacles
{
    private const int PetalEffect = 4;
    private const int TensOfPetals = 25;

    private const int Play = 0, Animation = 1;
    private const int OverTheMap = 3, Shower = 4;
    private const int AtRandomWithinRadius = 1;
    private const int Radius = 40;
    private const int TicksBetweenBursts = 6;
    private const int HeightOverSpeaker = 115;

    // The layout of every animation's picture, in map units.
    private const int FramesAcross = 3, FrameCount = 9, FrameSide = 42;
    private const int TicksPerFrame = 2;

    private readonly Game game;
    private readonly CityEventData.Spectacle[] spectacles = CityEventData.Load().Spectacles;

    internal Spectacles(Game game)
    {
        this.game = game;
        var places = game.Get<Places>();
        foreach (var spectacle in spectacles)
        {
            places.OnChatWord(spectacle.Word, player => SetOffOver(places.Of(player)!, spectacle.Effect));
        }

        game.Router.OnGlobal(Cmd_Message.EFFECT_OBJ, SendAnimation);
    }

    /// <summary>Has petals fall on a player's map, and thin out after some seconds. New weather ends them.</summary>
    public static void ShowerWithPetals(Player player, int tens = TensOfPetals, int seconds = sbyte.MaxValue) =>
        player.Send(new Message(Cmd_Message.EFFECT_OBJ)
            .putByte(Play).putByte(PetalEffect).putByte(Shower).putByte(0).putShort(tens).putByte(seconds));

    /// <summary>A thick shower, which thins out at once, for everybody in a place.</summary>
    public static void ShowerWithPetals(Place place)
    {
        // Twice the usual amount, 50 instead of 25, but for 1 second instead of 127.
        const int tens = 2 * TensOfPetals, seconds = 1;
        foreach (var player in place.Players)
        {
            ShowerWithPetals(player, tens, seconds);
        }
    }

    public void SetOffOver(Occupant speaker, int effect)
    {
        // An effect that the settings do not list makes First throw, before anything is broadcast.
        var spectacle = spectacles.First(spectacle => spectacle.Effect == effect);
        speaker.Place.Broadcast(new Message(Cmd_Message.EFFECT_OBJ).putByte(Play).putByte(spectacle.Effect)
            .putByte(OverTheMap).putByte(TicksBetweenBursts).putShort(spectacle.Bursts)
            .putByte(AtRandomWithinRadius).putShort(Radius)
            .putShort(speaker.Position.X).putShort(speaker.Position.Y - HeightOverSpeaker));
    }

    private void SendAnimation(Player player, myReader request)
    {
        int id = request.readByte();
        // The id becomes part of a file name below, so only the petals and the listed effects get
        // through; any other id is left unanswered.
        if (id != PetalEffect && !Array.Exists(spectacles, spectacle => spectacle.Effect == id))
        {
            return;
        }

        var picture = game.ReadAsset($"effects/{id}.png");
        var reply = new Message(Cmd_Message.EFFECT_OBJ).putByte(Animation).putByte(id);
        reply.PutFile(picture).putByte(FrameCount);
        for (var region = 0; region < FrameCount; region++)
        {
            // Regions run row by row: region 5 is row 1, column 2, so its corner is at x 84, y 42.
            var (row, column) = Math.DivRem(region, FramesAcross);
            reply.putByte(region).putByte(column * FrameSide).putByte(row * FrameSide)
                .putByte(FrameSide).putByte(FrameSide);
        }

        // Each frame is one region, centred on the burst.
        reply.putByte(FrameCount);
        for (var frame = 0; frame < FrameCount; frame++)
        {
            reply.putByte(1).putByte(-FrameSide / 2).putByte(-FrameSide / 2).putByte(frame);
        }

        // Each frame is held for two ticks, 18 in all: ticks 0 and 1 show frame 0, ticks 16 and 17
        // show frame 8.
        reply.putByte(FrameCount * TicksPerFrame);
        for (var tick = 0; tick < FrameCount * TicksPerFrame; tick++)
        {
            reply.putByte(tick / TicksPerFrame);
        }

        player.Send(reply);
    }
}
