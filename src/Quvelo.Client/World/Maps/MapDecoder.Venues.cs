/*
 * Handles two maps that Decode sends here before its general loop, so none of the usual marker
 * cases run on them. The wedding hall gets its codes, chairs, door and officiant; the race track
 * only gets spectators, and its codes are left alone. Both loops use the shared field cell as
 * their counter, because Left, Top, Code and Pave read it.
 */
using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.World.Maps;

// The wedding hall and the race track, which number their tiles in their own ways.
internal sealed partial class MapDecoder
{
    private const int HallLastFloor = 31;
    private const int HallChair = 27;
    private const int HallDoor = 65;
    private const int HallThreshold = 1;
    private const int HallDoormat = 16;
    private const int ChairsInARow = 6;
    private const int OfficiantPart = 2480;
    private const int OfficiantColumn = 26;
    private const int OfficiantRow = 8;

    private static void AddOfficiant()
    {
        var officiant = new Quvelo { IDDB = MapScr.OfficiantId };
        officiant.setName("chu hon");
        officiant.addSeri(new SeriPart(OfficiantPart));
        officiant.setPos((OfficiantColumn * w) + (w / 2), (OfficiantRow * w) + (w / 2));
        playerLists.addElement(officiant);
    }

    private void DecodeWeddingHall()
    {
        var chairs = MapScr.listChair = new();
        for (cell = 0; cell < map.Length; cell++)
        {
            // Chairs (27) count as floor and stay open; the door (65) starts as rock until
            // DecodeHallDoor paves it.
            Code = map[cell] <= HallLastFloor ? T_EMPTY : T_ROCK;
            if (map[cell] == HallDoor)
            {
                DecodeHallDoor();
            }
            else if (map[cell] == HallChair)
            {
                // The index is the order in which guests are seated: nearest to the altar first.
                var (row, place) = Math.DivRem(chairs.size(), ChairsInARow);
                // Chairs 0 to 5 get 10, 8, 6, 4, 2, 0 and chairs 6 to 11 get 11, 9, 7, 5, 3, 1.
                // Numbers are distinct over these two rows only: chair 13 would get 10 again.
                chairs.addElement(new QvPosition(Left, Top) { index = row - (2 * place) + 10 });
            }
        }

        AddOfficiant();
    }

    private void DecodeHallDoor()
    {
        // Kept in a variable because asking again would count the cell twice.
        var isSecond = IsSecond(HallDoor);
        if (isSecond)
        {
            GameMidlet.quvelo.setPos(Left + w, Top + 12);
            Label(w / 2, 12);
        }

        Pave(T_CONG_SANH_CUOI, isSecond ? HallDoormat : HallThreshold);
    }

    /// <summary>Fills about half of the grandstand with lookalikes of the people at the race.</summary>
    private void SeatSpectators()
    {
        var models = RaceScr.gI().listPlayer;
        // Without models the loop does not start, so no random pick is made from an empty list.
        for (cell = 0; cell < map.Length && models.size() > 0; cell++)
        {
            if (map[cell] == Tiles.Grandstand && CRes.rnd(2) == 1)
            {
                var spectator = new Quvelo
                {
                    seriPart = models[CRes.rnd(models.size())].seriPart,
                    action = Base.SAT_UP_STAND,
                    catagory = MyObject.SPECTATOR,
                };
                spectator.setPos(Left + 12, Top + 12);
                playerLists.addElement(spectator);
            }
        }
    }
}
