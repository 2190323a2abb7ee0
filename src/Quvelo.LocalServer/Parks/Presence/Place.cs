namespace Quvelo.LocalServer.Parks.Presence;

/// <summary>Where people see each other: one area of a park room, or a house.</summary>
/// <param name="game">The game whose messages tell what happens there.</param>
/// <param name="room">The kind of its map.</param>
/// <param name="area">Its number among the areas of that room.</param>
public sealed class Place(Game game, int room, int area)
{
    private readonly List<Occupant> occupants = [];

    public int Room => room;

    public int Area => area;

    public IReadOnlyList<Occupant> Occupants => occupants;

    public IEnumerable<Player> Players => occupants.Select(occupant => occupant.Player).OfType<Player>();

    public int PlayerCount { get; private set; }

    public List<Drop> Drops { get; } = [];

    public Occupant? Find(int id) => occupants.Find(occupant => occupant.Id == id);

    /// <summary>A message of the current action, for news of the place: see <see cref="Game.TakeMessage"/>.</summary>
    public Message News(int command) => game.TakeMessage(command);

    public void Broadcast(Message message, Occupant? except = null)
    {
        foreach (var occupant in occupants)
        {
            if (occupant != except)
            {
                occupant.Player?.Send(message);
            }
        }
    }

    /// <summary>
    /// Adds somebody whom the server plays, in sight of everybody. Players come by <see cref="Places"/>.
    /// </summary>
    public Occupant Add(Character character, int x, int y, int direction = Occupant.Left)
    {
        var occupant = new Occupant(character, this);
        Add(occupant, petHunger: 0);
        occupant.MoveTo(x, y, direction);
        return occupant;
    }

    public void Remove(Occupant occupant)
    {
        if (occupants.Remove(occupant))
        {
            PlayerCount -= occupant.Player is null ? 0 : 1;
            Broadcast(News(Cmd_Message.PLAYER_LEAVE_PARK).putInt(occupant.Id));
        }
    }

    internal void Add(Occupant occupant, int petHunger)
    {
        var (character, (x, y)) = (occupant.Character, occupant.Position);
        Broadcast(News(Cmd_Message.PLAYER_JOIN_PARK)
            .putInt(character.Id).putUTF(character.Name).PutWorn(character.Worn).putShort(x).putShort(y)
            .putByte(Places.NoNewsMark).putByte(petHunger).putShort(character.Icon).putShort(character.WeddingIcon));
        occupants.Add(occupant);
        PlayerCount += occupant.Player is null ? 0 : 1;
    }
}
