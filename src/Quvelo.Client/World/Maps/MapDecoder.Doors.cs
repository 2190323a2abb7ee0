/*
 * Turns the marker tiles that stand for doors into doors while a map is decoded: the current cell
 * gets the code of the place it leads to, and usually a ground tile to be drawn there. DecodeDoor
 * offers a tile to three groups, each of which returns false for a tile it does not know. A door
 * can span several cells, so counters pick the one that hangs the label or stands the building,
 * while the code is set on whichever cell is being decoded.
 */
using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.World.Maps;

// The markers that lead to another map. Tiles that never meet on one map share a counter, and so a label.
internal sealed partial class MapDecoder
{
    /// <summary>
    /// The first group that knows the tile ends the search, as || skips the rest; false means that
    /// the tile is no door and the cell was left alone.
    /// </summary>
    private bool DecodeDoor(int tile) => DecodeOutdoorGate(tile) || DecodeBuilding(tile) || DecodeWayOut(tile);

    private bool DecodeOutdoorGate(int tile)
    {
        switch (tile)
        {
            case >= Tiles.FirstPark and <= Tiles.LastPark:
                LabelRun(tile);
                // Marker tiles and park codes must keep the same order: FirstPark + 2 becomes
                // T_PARK + 2. The ground is left to setTypePark, which picks it by the row.
                setTypePark(cell, T_PARK + tile - Tiles.FirstPark);
                break;
            case Tiles.ParkPath:
                LabelRun(tile);
                setTypePark(cell, T_PARK_PATH);
                break;
            case Tiles.AdvancedPark:
                // The counter need not be the tile itself: this gate is counted as a shop exit, so
                // a map that held both would number their cells in one sequence.
                Door(Tiles.ShopExit, T_PARK_ADVANCED, Tiles.None);
                break;
            case Tiles.FishingHub:
                Door(tile, T_FISHING_ADVANCED, Tiles.Path);
                break;
            case Tiles.FirstFishingGround:
                Door(tile, T_FISING_1, Tiles.Lawn);
                break;
            case Tiles.SecondFishingGround:
                Door(tile, T_FISING_2, Tiles.Lawn);
                break;
            case Tiles.ThirdFishingGround:
                Door(tile, T_FISING_3, Tiles.TopPath);
                break;
            case Tiles.RaceTrack:
                // Only one cell places the object and the label, but the paving below runs for
                // each, so the whole width of the gate leads to the race.
                if (IsSecond(tile))
                {
                    addObjTree(Props.Invisible, Left + 24, Top + 24, T_RACE);
                    Label(24, 30);
                }

                Pave(T_RACE, Tiles.Track);
                break;
            case Tiles.WeddingHall:
                WideDoor(Tiles.WeddingHall, T_LE_CUOI, Tiles.Track, labelX: 24);
                break;
            case Tiles.WeddingGate:
                WideDoor(Tiles.WeddingHall, T_CONG_SANH_CUOI, Tiles.TopPath, labelX: 0);
                break;
            default:
                return false;
        }

        return true;
    }

    private bool DecodeBuilding(int tile)
    {
        switch (tile)
        {
            case Tiles.Casino or Tiles.SecondCasino:
                DecodeCasino(tile);
                break;
            case Tiles.ClothesShop or Tiles.SecondClothesShop:
                // On the shopping quarter's map this choice has no effect, because Shop adds no
                // front there.
                var front = index == MapIndex.Slum ? Props.SlumShop : Props.ClothesShop;
                Shop(Tiles.ClothesShop, tile == Tiles.ClothesShop ? T_SHOP : T_SHOP_2, front);
                break;
            case Tiles.Salon or Tiles.SecondSalon:
                Shop(Tiles.Salon, tile == Tiles.Salon ? T_BEAUTYSALON : T_BEAUTYSALON_2, Props.Salon);
                break;
            case Tiles.GiftShop or Tiles.SecondGiftShop:
                DecodeGiftShop(tile);
                break;
            case Tiles.FirstHouse or Tiles.SecondHouse or Tiles.ThirdHouse:
                // This holds only while the house tiles and their codes are both consecutive:
                // FirstHouse + 1 gives T_HOUSE_1 + 1.
                Door(tile, T_HOUSE_1 + tile - Tiles.FirstHouse, Tiles.Forecourt);
                break;
            case Tiles.FourthHouse:
                Door(Tiles.FloorCounter, T_HOUSE_4, Tiles.Forecourt);
                break;
            case Tiles.Prison:
                // The prison shares its counter with the third house and the way to the slum, so
                // it gets its label and building only if neither came before it on the map.
                if (IsFirst(Tiles.ThirdHouse))
                {
                    setPopup(cell, 0, LowLabel);
                    addObjTree(Props.Prison, cell, T_PRISON);
                }

                Pave(T_PRISON, Tiles.Forecourt);
                break;
            case Tiles.TownHall:
                WideDoor(tile, T_TASK, Tiles.Yard, labelX: 24);
                break;
            case Tiles.PremiumShop:
                WideDoor(tile, T_PRIMEUM_SHOP, Tiles.Yard, labelX: 24);
                break;
            case Tiles.PetShop:
                WideDoor(tile, T_PET_SHOP, Tiles.Yard, labelX: 24);
                break;
            case Tiles.Workshop:
                if (IsSecond(tile))
                {
                    addObjTree(Props.Workshop, Left + 24, Top + 24, T_MR_DOOM);
                    Label(24, 30);
                }

                Pave(T_MR_DOOM, Tiles.Yard);
                break;
            default:
                return false;
        }

        return true;
    }

    private bool DecodeWayOut(int tile)
    {
        switch (tile)
        {
            case Tiles.Exit:
                DecodeExit();
                break;
            case Tiles.ShopExit:
                Door(tile, StreetOutside(), index == MapIndex.TownHall ? Tiles.HallFloor : Tiles.None);
                break;
            case Tiles.Slum:
                Door(Tiles.ThirdHouse, T_SLUM, index == MapIndex.Workshop ? Tiles.Lawn : Tiles.PrisonFloor);
                break;
            case Tiles.ShoppingQuarter:
                var count = Count(tile);
                var isPetShop = index == MapIndex.PetShop;
                if (count == 1)
                {
                    Label(isPetShop ? 12 : 24, 12);
                }

                // The floor alternates with the count: cells 1 and 3 get FirstIndoorFloor, cells 2
                // and 4 CounterFloor. The pet shop has lawn under both.
                var chequer = count % 2 == 1 ? Tiles.FirstIndoorFloor : Tiles.CounterFloor;
                Pave(T_KHU_MUA_SAM, isPetShop ? Tiles.Lawn : chequer);
                break;
            default:
                return false;
        }

        return true;
    }

    private void Door(int counter, int code, int ground)
    {
        LabelRun(counter);
        Pave(code, ground);
    }

    /// <summary>A door whose label hangs from its second cell.</summary>
    private void WideDoor(int counter, int code, int ground, int labelX)
    {
        // A door only one cell wide never reaches the second count, so it would work but show no
        // label.
        if (IsSecond(counter))
        {
            Label(labelX, 30);
        }

        Pave(code, ground);
    }

    /// <summary>
    /// The shopping quarter has its shop fronts in its own picture; elsewhere they stand on the door.
    /// </summary>
    private void Shop(int counter, int code, int front)
    {
        if (IsFirst(counter))
        {
            setPopup(cell, 0, LowLabel);
            if (index != MapIndex.ShoppingQuarter)
            {
                addObjTree(front, cell, code);
            }
        }

        Pave(code, Tiles.Forecourt);
    }

    /// <summary>Both gift doors lead into the second gift shop.</summary>
    private void DecodeGiftShop(int tile)
    {
        if (IsFirst(Tiles.GiftShop))
        {
            setPopup(cell, 0, LowLabel);
            if (index != MapIndex.ShoppingQuarter)
            {
                // With w at 24 this is two cells to the right and 22 units down. The object
                // carries the tile's own code, although the cells get T_GIFT_2 either way.
                addObjTree(Props.GiftShop, Left + 48, Top + w - 2, tile == Tiles.GiftShop ? T_GIFT : T_GIFT_2);
            }
        }

        Pave(T_GIFT_2, Tiles.Forecourt);
    }

    private void DecodeCasino(int tile)
    {
        var isMainHall = tile == Tiles.Casino;
        var code = isMainHall ? T_CASINO : T_CASINO_2;
        if (IsFirst(Tiles.Casino))
        {
            setPopup(cell, 0, LowLabel);
            // Only the main hall in the city goes without a building object; the second casino
            // gets one on any map.
            if (!isMainHall || index != MapIndex.City)
            {
                addObjTree(Props.Casino, Left + (isMainHall ? 36 : w), Top + w - 2, code);
            }
        }

        Pave(code, Tiles.Forecourt);
    }

    /// <summary>A player who comes from the overview is brought to the first exit by bus.</summary>
    private void DecodeExit()
    {
        LabelRun(Tiles.Exit);
        Code = MAPMAIN;
        // An exit has no ground of its own and copies its left neighbour, or the right one in the
        // first column: with 20 columns, cell 45 copies 44 and cell 40 copies 41.
        setMapPaint(cell, map);
        // TYPEMAP still names the map being left. Setting the stop makes this test fail for later
        // exits, so the bus is sent once.
        if (index != MapIndex.Airport && TYPEMAP == MAPMAIN && imgBG is not null && Bus.posBusStop is null)
        {
            Bus.posBusStop = Bus.stopAt(cell);
            bus.setBus(Bus.Arriving);
        }
    }

    /// <summary>A shop's exit leads back to whichever street the player came in from.</summary>
    private int StreetOutside()
    {
        // The second casino leads to the slum wherever the player came from, the clothes shop only
        // if the slum was left for it.
        if (index == MapIndex.SecondCasino || (index == MapIndex.ClothesShop && TYPEMAP == T_SLUM))
        {
            return T_SLUM;
        }

        // Whatever is not the shopping quarter ends in the city, so a shop entered from the
        // overview does too.
        return TYPEMAP == T_KHU_MUA_SAM ? T_KHU_MUA_SAM : T_CITY;
    }
}
