using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.World.Maps;

/// <summary>
/// One pass over the tiles of the current map, which gives each cell its code. A marker tile also gets the labels
/// and objects that it stands for, and is then painted over with ground: in that order, since both are centred on
/// the run of equal tiles.
/// </summary>
/// <param name="index">The number of the map.</param>
/// <param name="hasScenery">Tree and lamp tiles get their pictures.</param>
/// <param name="hasMarkers">False for a house, whose tile numbers are only floors and walls.</param>
internal sealed partial class MapDecoder(int index, bool hasScenery, bool hasMarkers)
{
    private const int NoTapTarget = -1;

    /// <summary>How many cells of each marker tile have been decoded.</summary>
    private readonly Dictionary<int, int> counts = [];

    private int cell;

    private int Left => x(cell);

    private int Top => y(cell);

    private int CentreX => Left + (w / 2);

    private int CentreY => Top + (w / 2);

    private int Code
    {
        set => type[cell] = value;
    }

    public void Decode()
    {
        if (index == MapIndex.WeddingHall)
        {
            DecodeWeddingHall();
            return;
        }

        if (index == MapIndex.RaceTrack)
        {
            SeatSpectators();
            return;
        }

        for (cell = 0; cell < map.Length; cell++)
        {
            var tile = map[cell];
            Code = PlainCode(tile);
            if (hasMarkers && !DecodeScenery(tile) && !DecodeDoor(tile) && !DecodeService(tile) && !DecodeFarm(tile))
            {
                // A map may have several exits and ticket counters, each with a label of its own.
                counts.Remove(Tiles.Exit);
                counts.Remove(Tiles.TicketCounter);
            }
        }
    }

    private int PlainCode(int tile) => tile switch
    {
        Tiles.ServerObstacle => T_ROCK,
        Tiles.ServerDoor or Tiles.Furnished => type[cell],
        <= Tiles.Path
            or (>= Tiles.FirstIndoorFloor and <= Tiles.LastIndoorFloor)
            or (>= Tiles.FirstOutdoorFloor and <= Tiles.LastOutdoorFloor)
            or Tiles.BucketStraw or Tiles.TroughStraw => T_EMPTY,
        >= Tiles.FirstBench and <= Tiles.LastBench => T_CHAIR,
        Tiles.RedSeat or Tiles.SecondRedSeat => T_CHAIR_RED,
        Tiles.Till when index != MapIndex.SecondClothesShop && !MapIndex.IsKeptByNpcs(index) => T_JOIN,
        _ => T_ROCK,
    };

    private bool DecodeScenery(int tile)
    {
        switch (tile)
        {
            case Tiles.None:
                Code = T_ROCK;
                break;
            case >= Tiles.FirstTree and <= Tiles.LastTree:
                if (hasScenery && (index != MapIndex.City || cell / wMap > wMap / 2))
                {
                    addObjTree(Props.Tree, CentreX, Top + w, NoTapTarget);
                }

                break;
            case Tiles.StreetLamp when hasScenery:
                addObjTree(Props.StreetLamp, Left + 11, Top + 1, NoTapTarget);
                break;
            case Tiles.OnlineOnlyBarrier:
                if (hasScenery && !Session_ME.connected)
                {
                    map[cell] = Tiles.Yard;
                }

                break;
            case Tiles.FishingSeat:
                Code = T_FISHING_CHAIR;
                break;
            case Tiles.TableSeat:
                Code = T_CHAIR_RED;
                AddTableSeat(Count(tile));
                break;
            case >= Tiles.FirstFacade and <= Tiles.LastFacade:
                Pave(T_ROCK, Tiles.Forecourt);
                break;
            case Tiles.Terrace:
                if (Count(tile) % 4 == 0)
                {
                    addObjTree(Props.Terrace, Left + (2 * w), Top + w, T_ROCK);
                }

                Pave(T_ROCK, Tiles.Forecourt);
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>Counts this cell under a tile, and gives how many were counted there before it.</summary>
    private int Count(int tile)
    {
        var before = counts.GetValueOrDefault(tile);
        counts[tile] = before + 1;
        return before;
    }

    private bool IsFirst(int tile) => Count(tile) == 0;

    private bool IsSecond(int tile) => Count(tile) == 1;

    private void Pave(int code, int ground) => setTypeMap(cell, code, ground);

    /// <summary>Paves the cell with whatever lies below it.</summary>
    private void PaveFromBelow(int code, int otherwise) =>
        Pave(code, cell + wMap < map.Length ? map[cell + wMap] : otherwise);

    /// <summary>Labels the run that starts here, if this is the first cell counted under the tile.</summary>
    private void LabelRun(int tile, int kind = 0) => setPopup(cell, Count(tile), kind);

    private void Label(int dx, int dy) => addPopup(T.joinA, Left + dx, Top + dy);
}
