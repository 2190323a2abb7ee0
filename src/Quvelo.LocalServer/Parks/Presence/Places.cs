namespace Quvelo.LocalServer.Parks.Presence;

/// <summary>
/// Knows which <see cref="Place"/> each player is in, and relays their steps, words and gestures to the others there.
/// A player leaves by entering another place, changing handler or hanging up.
/// </summary>
public sealed partial class Places
{
    internal const int NoNewsMark = -1;

    private readonly Game game;
    private readonly Dictionary<Player, Occupant> occupants = [];
    private readonly Dictionary<string, Action<Player>> chatWords = new(StringComparer.OrdinalIgnoreCase);

    internal Places(Game game)
    {
        this.game = game;
        game.Router.On(Handlers, Cmd_Message.MOVE_PARK, Move);
        game.Router.On(Handlers, Cmd_Message.CHAT_PARK, Chat);
        game.Router.On(Handlers, Cmd_Message.QUVELO_FEEL, Feel);
        game.Players.HandlerChanged += (player, _) => Leave(player);
        game.Players.Disconnected += Leave;
        Entered += (player, place) => game.Log.LogInformation("Player {Id} enters room {Room}.", player.Id, place.Room);
        Chatted += (occupant, text) => LogLine(game.Log, occupant.Id, text);
    }

    /// <summary>A player has been sent the reply that shows them the place.</summary>
    public event Action<Player, Place>? Entered;

    public event Action<Player, Place>? Left;

    public event Action<Occupant>? Moved;

    public event Action<Occupant, string>? Chatted;

    /// <summary>The handlers under which a player can be in a place.</summary>
    public static ReadOnlySpan<int> Handlers => [AreaHandler.Park, AreaHandler.House];

    /// <summary>The hunger byte of a character's pet as the wire has it: 100 less what the client shows.</summary>
    public Func<int, int> PetHungerOf { get; set; } = _ => 0;

    /// <summary>
    /// Whether a position is on the map of a place. A step anywhere else is not passed on. Fishing seats and doors
    /// are outside the open floor but are walked to, so only the map's edges are known here.
    /// </summary>
    public Func<Place, (int X, int Y), bool> IsOnMap { get; set; } = (_, position) => position is { X: >= 0, Y: >= 0 };

    /// <summary>Where the player stands; none on the overview, in a shop or at a table.</summary>
    public Occupant? Of(Player player) => occupants.GetValueOrDefault(player);

    /// <summary>A line that is just this word does something, in place of being said.</summary>
    public void OnChatWord(string word, Action<Player> act) => chatWords.Add(word, act);

    /// <summary>Moves a player into a place.</summary>
    /// <param name="player">Who comes.</param>
    /// <param name="place">Where to.</param>
    /// <param name="reply">Makes the message that shows the place, once the player is among its occupants.</param>
    public void Enter(Player player, Place place, Func<Message> reply)
    {
        var position = Of(player)?.Position ?? default;
        Leave(player);
        var newcomer = occupants[player] = new Occupant(player, place) { Position = position };
        place.Add(newcomer, PetHungerOf(player.Id));
        game.OnRollBack(() =>
        {
            occupants.Remove(player);
            place.Remove(newcomer);
        });
        player.Send(reply());
        foreach (var occupant in place.Occupants)
        {
            occupant.ShowStateTo(player);
        }

        Entered?.Invoke(player, place);
    }

    public void Leave(Player player)
    {
        if (occupants.Remove(player, out var occupant))
        {
            occupant.Place.Remove(occupant);
            game.OnRollBack(() =>
            {
                occupants[player] = occupant;
                occupant.Place.Add(occupant, PetHungerOf(player.Id));
            });
            Left?.Invoke(player, occupant.Place);
        }
    }

    /// <summary>Writes the player list: the occupants, the drops, and a count of no advert places.</summary>
    public Message PutPlayerList(Message message, Place place)
    {
        var people = place.Occupants.Select(occupant => (occupant, occupant.Character)).ToList();
        message.putByte(people.Count);
        foreach (var (occupant, character) in people)
        {
            message.putInt(character.Id).putUTF(character.Name).PutWorn(character.Worn)
                .putShort(occupant.Position.X).putShort(occupant.Position.Y).putByte(NoNewsMark);
        }

        people.ForEach(person => message.putByte(person.occupant.Direction));
        people.ForEach(person => message.putByte(PetHungerOf(person.Character.Id)));
        people.ForEach(person => message.putShort(person.Character.Icon));
        message.putByte(place.Drops.Count);
        foreach (var drop in place.Drops)
        {
            message.putByte(Drop.IconType).putShort(drop.Icon).putInt(drop.Id).putShort(drop.X).putShort(drop.Y);
        }

        return message.putByte(0);
    }

    // Made by the logging library, so that the line of every chat costs no more than its text.
    [LoggerMessage(Level = LogLevel.Information, Message = "Player {Id} says: {Text}")]
    private static partial void LogLine(ILogger log, int id, string text);

    private void Move(Player player, myReader request)
    {
        int x = request.readShort(), y = request.readShort();
        var direction = request.readByte() == Occupant.Right ? Occupant.Right : Occupant.Left;
        if (Of(player) is { } occupant && IsOnMap(occupant.Place, (x, y)))
        {
            occupant.MoveTo(x, y, direction);
            Moved?.Invoke(occupant);
        }
    }

    private void Chat(Player player, myReader request)
    {
        var text = request.ReadChatLine();
        if (Of(player) is not { } occupant || text is null)
        {
            return;
        }

        if (chatWords.TryGetValue(text, out var act))
        {
            act(player);
            return;
        }

        occupant.Say(text);
        Chatted?.Invoke(occupant, text);
    }

    private void Feel(Player player, myReader request)
    {
        int gesture = request.readByte();
        if (Of(player) is { } occupant && Gesture.IsKnown(gesture))
        {
            occupant.Show(gesture);
        }
    }
}
