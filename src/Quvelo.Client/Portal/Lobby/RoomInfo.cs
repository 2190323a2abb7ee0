namespace Quvelo.Client.Portal.Lobby;

/// <summary>One row of the room list: a room, or the header of a level.</summary>
public sealed class RoomInfo(int id, int roomFree, int roomWait, int lv)
{
    public const int HeaderId = -1;

    public readonly int id = id;

    /// <summary>How crowded the room is, as a frame of the status picture.</summary>
    public readonly int roomFree = roomFree;

    public readonly int roomWait = roomWait;
    public readonly int lv = lv;
    public readonly string label = $"{id}";

    public bool isHeader => id == HeaderId;

    /// <summary>Sorts the rooms by level and puts a header before each level.</summary>
    public static MyVector<RoomInfo> withHeaders(IEnumerable<RoomInfo> rooms)
    {
        var rows = new MyVector<RoomInfo>();
        foreach (var level in rooms.GroupBy(room => room.lv).OrderBy(level => level.Key))
        {
            rows.addElement(new RoomInfo(HeaderId, 0, 0, level.Key));
            foreach (var room in level)
            {
                rows.addElement(room);
            }
        }

        return rows;
    }
}
