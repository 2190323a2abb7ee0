namespace Quvelo.LocalServer.Parks.Presence;

/// <summary>Somebody who stands in a <see cref="Presence.Place"/>: a player, a resident or an NPC.</summary>
public sealed class Occupant
{
    public const int Right = 0;
    public const int Left = 2;

    /// <summary>The face that is worn, with no feeling over it.</summary>
    public const int Calm = 4;

    private Character? fixedCharacter;

    public Occupant(Character character, Place place) => (Id, fixedCharacter, Place) = (character.Id, character, place);

    internal Occupant(Player player, Place place) => (Id, Player, Place) = (player.Id, player, place);

    public int Id { get; }

    /// <summary>None for those whom the server plays.</summary>
    public Player? Player { get; }

    public Place Place { get; }

    /// <summary>For a player this reads the store, so that a change of clothes shows at once.</summary>
    public Character Character => fixedCharacter ?? Player!.Character;

    /// <summary>The position of the feet, in map units.</summary>
    public (int X, int Y) Position { get; set; }

    public int Direction { get; set; } = Left;

    /// <summary>The action that lasts until the next step, such as sitting; 0 when standing.</summary>
    public int Pose { get; private set; }

    public int Feeling { get; private set; } = Calm;

    public void MoveTo(int x, int y, int direction)
    {
        Pose = Position == (x, y) ? Pose : 0;
        (Position, Direction) = ((x, y), direction);
        TellOthers(Place.News(Cmd_Message.MOVE_PARK).putInt(Id).putShort(x).putShort(y).putByte(direction));
    }

    /// <summary>Changes the look of somebody whom the server plays, for those who come later.</summary>
    public void Dress(IReadOnlyList<int> worn) => fixedCharacter = Character with { Worn = worn };

    public void Say(string text) => TellOthers(Place.News(Cmd_Message.CHAT_PARK).putInt(Id).putUTF(text));

    /// <summary>Plays an action, or shows a feeling; see <see cref="Gesture"/>.</summary>
    public void Show(int gesture)
    {
        if (gesture >= Gesture.FirstFeeling)
        {
            Feeling = gesture - Gesture.FirstFeeling;
        }
        else
        {
            Pose = Gesture.IsLasting(gesture) ? gesture : 0;
        }

        TellOthers(GestureMessage(gesture));
    }

    public void TellOthers(Message message) => Place.Broadcast(message, except: this);

    /// <summary>The player list has no field for a pose or a feeling, so a newcomer is sent them afterwards.</summary>
    internal void ShowStateTo(Player newcomer)
    {
        if (Pose != 0)
        {
            newcomer.Send(GestureMessage(Pose));
        }

        if (Feeling != Calm)
        {
            newcomer.Send(GestureMessage(Gesture.FirstFeeling + Feeling));
        }
    }

    private Message GestureMessage(int gesture) => Place.News(Cmd_Message.QUVELO_FEEL).putInt(Id).putByte(gesture);
}
