/*
 * Decodes the tiles where the player buys, plays, travels or reads a board. DecodeService asks
 * DecodeCounter first and DecodeStall only if that one does not know the tile. The map's index
 * often decides the outcome, because one tile can need another ground or another code on another
 * map. Count gives the number of equal tiles met before this cell, and that number picks the
 * table's code or the cell that carries the picture or label. AddTableSeat is reached from
 * DecodeScenery instead, once for each seat.
 */
using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.World.Maps;

// The markers of counters, stalls, boards and game tables.
internal sealed partial class MapDecoder
{
    private bool DecodeService(int tile) => DecodeCounter(tile) || DecodeStall(tile);

    private bool DecodeCounter(int tile)
    {
        switch (tile)
        {
            case Tiles.Counter or Tiles.SecondCounter:
                DecodeShopCounter();
                break;
            case Tiles.FloorCounter:
                // On maps kept by characters the label is left out, but the cell is paved and
                // coded all the same.
                if (!MapIndex.IsKeptByNpcs(index) && IsFirst(tile))
                {
                    Label(w / 2, w / 2);
                }

                Pave(T_JOIN, Tiles.CounterFloor);
                break;
            case Tiles.GameTable or Tiles.SecondGameTable:
                if (isCasino || MapIndex.IsCasino(index))
                {
                    // Each of the two table tiles has its own count from 0, so its first table
                    // gets T_TL and its third T_TL + 2. PathFinder relies on these codes to walk
                    // to the chosen table and not into a neighbour.
                    Code = T_TL + Count(tile);
                }

                break;
            case Tiles.ServerGameTable:
                // Reads the count without raising it: after two cells of SecondGameTable this
                // gives T_TL + 2, the code that the next such table would get.
                Code = T_TL + counts.GetValueOrDefault(Tiles.SecondGameTable);
                break;
            case Tiles.Bank when index == MapIndex.FarmRoad:
                // On the farm road the bank's tile stays as it is, with neither label nor new
                // ground.
                Code = T_BANK;
                break;
            case Tiles.Bank:
                LabelRun(tile, LowLabel);
                PaveFromBelow(T_BANK, Tiles.FirstBench);
                break;
            case Tiles.TicketCounter:
                DecodeTicketCounter(Count(tile));
                break;
            case Tiles.FishShop:
                // The count starts at 0, so 2 means the third cell, and the label sits on its left
                // edge.
                if (Count(tile) == 2)
                {
                    Label(0, 24);
                }

                Pave(T_FISH_SHOP, Tiles.Jetty);
                break;
            default:
                return false;
        }

        return true;
    }

    private bool DecodeStall(int tile)
    {
        switch (tile)
        {
            case Tiles.AreaBoard:
                addObjTree(Props.AreaBoard, cell, T_CHECK_POINT);
                // Outside a casino the cell is paved with its own tile, so the ground does not
                // change.
                Pave(T_CHECK_POINT, MapIndex.IsCasino(index) ? Tiles.CasinoFloor : tile);
                break;
            case Tiles.IceCreamStall:
                Stall(tile, T_ICE_CREAM, Props.IceCreamStall, index == MapIndex.FarmRoad ? Tiles.Yard : Tiles.Lawn);
                break;
            case Tiles.PetFoodStall:
                Stall(tile, T_FOOD_PET, Props.PetFoodStall, Tiles.Lawn);
                break;
            case Tiles.BusStop:
                Stall(tile, T_BUS_STOP, Props.BusShelter, index == MapIndex.FarmRoad ? Tiles.Lane : Tiles.Lawn);
                break;
            case Tiles.RankingBoard:
                if (IsFirst(tile))
                {
                    addObjTree(Props.RankingBoard, Left + 12, Top + 20, T_TOP_FARM);
                }

                var outdoors = index == MapIndex.FishingHub ? Tiles.Lawn : Tiles.Yard;
                Pave(T_TOP_FARM, MapIndex.IsCasino(index) ? Tiles.HallFloor : outdoors);
                break;
            case Tiles.LuckyDial:
                Pave(T_QUAY_SO, Tiles.Yard);
                break;
            case Tiles.Auction:
                Pave(T_DAU_GIA, Tiles.Yard);
                break;
            case Tiles.Upgrade:
                Pave(T_UPGRADE, Tiles.Yard);
                break;
            case Tiles.Locksmith:
                addObjTree(Props.Locksmith, Left + 12, Top + 20, T_THO_KHOA);
                Pave(T_THO_KHOA, Tiles.Yard);
                break;
            default:
                return false;
        }

        return true;
    }

    private void Stall(int tile, int code, int picture, int ground)
    {
        // One picture serves the whole stall, while every cell of it gets the code and the ground.
        if (IsFirst(tile))
        {
            addObjTree(picture, cell, code);
        }

        Pave(code, ground);
    }

    private void DecodeShopCounter()
    {
        Code = T_POPUP;
        if (MapIndex.IsKeptByNpcs(index))
        {
            return;
        }

        // Both counter tiles are counted under Counter, so together they get one run label.
        LabelRun(Tiles.Counter);
        if (index is MapIndex.Salon or MapIndex.SecondSalon)
        {
            Label(12, 36);
        }
        else
        {
            Label(-12, 12);
        }
    }

    /// <summary>Only the slum's counter is a booth; the others are part of their map's picture.</summary>
    private void DecodeTicketCounter(int count)
    {
        if (index != MapIndex.Slum)
        {
            setPopup(cell, count, 0);
            Pave(T_VE_BAY, Tiles.HallFloor);
            return;
        }

        // The booth's parts hang on different cells: the second places the picture, the third the
        // label, and the first is only paved.
        if (count == 1)
        {
            addObjTree(Props.TicketCounter, Left + 24, Top + 24, T_VE_BAY);
        }
        else if (count == 2)
        {
            Label(0, 25);
        }

        Pave(T_VE_BAY, Tiles.TopPath);
    }

    /// <summary>Gives the card table a seat, and the edge of the view from which its player walks in.</summary>
    private void AddTableSeat(int seat)
    {
        // Seats are numbered from 0 in map order, and the room decides which of them face the
        // right edge.
        var isOnTheRight = index switch
        {
            MapIndex.FourSeatRoom => seat is 1 or 3,
            MapIndex.FiveSeatRoom => seat is 2 or 4,
            _ => seat == 1,
        };
        // A map narrower than the canvas is centred, so the view's edge lies outside it: with 240
        // pixels of map on a canvas of 320, the left edge is -40 and the right one 280. For a
        // wider map they are 0 and the map's width.
        var leftEdge = Math.Min(0, ((wMap * w) - Canvas.w) / 2);
        // Both lists grow by one entry per seat and in the same order, which keeps a seat and its
        // entrance paired.
        BoardScr.listPosQuvelo.addElement(new QvPosition(CentreX, Top + w));
        BoardScr.listPosCasino.addElement(new QvPosition(isOnTheRight ? (wMap * w) - leftEdge : leftEdge, Top + w));
    }
}
