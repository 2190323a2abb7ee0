/*
 * Decodes the tiles of a farm and of the road to it. DecodeFarm offers the tile to three switches
 * in turn, and the first one that knows it answers true and ends the search. When all three answer
 * false, Decode starts its exit and ticket counts afresh. Where a case both labels and paves, the
 * label comes first, and positions go to FarmScr, Cattle, Dog and Chicken for later use. The owner
 * and the animal numbers are read during the pass, so they must be set before it.
 */
using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.World.Maps;

// The markers of the farm and its road. Most of them tell the farm screen where its things stand.
internal sealed partial class MapDecoder
{
    /// <summary>The kind of the label over fruit that can be stolen.</summary>
    private const int StealLabel = -2;

    /// <summary>
    /// Compared anew at each use. On a visited farm the warehouse and kitchen lose their labels,
    /// the upgrade land its signs and the star fruit tree its tap target.
    /// </summary>
    private static bool IsOwnFarm => FarmScr.idFarm == GameMidlet.quvelo.IDDB;

    private bool DecodeFarm(int tile) => DecodeFarmRoad(tile) || DecodeYard(tile) || DecodePens(tile);

    private bool DecodeFarmRoad(int tile)
    {
        switch (tile)
        {
            case Tiles.FarmRoad:
                Door(tile, T_FARMWAY, Tiles.Lane);
                break;
            case Tiles.Farm:
                LabelRun(tile);
                // The pass runs row by row downwards, so the cell below has not had its turn and
                // still shows its own tile. On the bottom row there is none, and Track is used.
                PaveFromBelow(T_FARM, Tiles.Track);
                break;
            case Tiles.FarmShop:
                LabelRun(tile, LowLabel);
                PaveFromBelow(T_CUAHANG, Tiles.Track);
                break;
            case Tiles.FriendsFarms:
                LabelRun(tile, LowLabel);
                Pave(T_FARM_FRIEND, Tiles.Track);
                break;
            default:
                return false;
        }

        return true;
    }

    private bool DecodeYard(int tile)
    {
        switch (tile)
        {
            case Tiles.FarmNameplate:
                FarmScr.posName = new QvPosition(Left - w + 8, Top - 2);
                addObjTree(Props.FarmNameplate, Left + 11, Top, NoTapTarget);
                break;
            case Tiles.FieldBlock:
                // A server's map may have more blocks than a farm.
                if (Count(tile) is var block && block < FarmScr.gI().posTree.Length)
                {
                    // Blocks are numbered in map order, and their places are kept in cells, not
                    // pixels: on a map 20 cells wide, cell 45 becomes column 5, row 2.
                    FarmScr.gI().posTree[block] = new QvPosition(cell % wMap, cell / wMap, 0);
                }

                Pave(T_EMPTY, Tiles.Yard);
                break;
            case Tiles.Warehouse:
                // A visitor gets no label, yet the cells keep the warehouse code.
                if (IsOwnFarm)
                {
                    LabelRun(tile, LowLabel);
                }

                Pave(T_STORE, Tiles.Yard);
                break;
            case Tiles.StarFruitTree:
                PlantStarFruitTree();
                break;
            case Tiles.Kitchen:
                // IsFirst also counts the cell, so it may be asked only once per cell.
                if (IsFirst(tile))
                {
                    BuildKitchen();
                }

                Pave(IsOwnFarm ? T_COOKING : T_ROCK, Tiles.Yard);
                break;
            default:
                return false;
        }

        return true;
    }

    private bool DecodePens(int tile)
    {
        switch (tile)
        {
            // Without pigs the tile drops to the next case: no trough is drawn, its position is
            // not set, and the cell becomes open ground.
            case Tiles.PigTrough when Cattle.numPig >= 1:
                addObjTree(SubObject.CattleTrough, CentreX, CentreY, T_PIG_TROUGH);
                Cattle.posPigTr = new QvPosition(CentreX, CentreY);
                Pave(T_PIG_TROUGH, Tiles.TroughStraw);
                break;
            case Tiles.PigTrough:
                Pave(T_EMPTY, Tiles.Lane);
                break;
            case Tiles.DogBowl when Dog.numBer >= 1:
                addObjTree(SubObject.DogTrough, CentreX, CentreY, T_DOG_TROUGH);
                Dog.posDosTr = new QvPosition(CentreX, CentreY);
                Pave(T_DOG_TROUGH, Tiles.Track);
                break;
            case Tiles.FirstNest when Chicken.numChicken >= 1:
                Chicken.posNest = new QvPosition(CentreX, CentreY);
                Pave(T_EMPTY, Tiles.Track);
                break;
            // Reached only when there is no dog or no chicken, since the guarded cases above take
            // the tile otherwise.
            case Tiles.DogBowl or Tiles.FirstNest:
                Pave(T_EMPTY, Tiles.Track);
                break;
            case Tiles.FirstBucket:
                Cattle.posBucket = new QvPosition(CentreX, CentreY);
                Pave(T_EMPTY, Tiles.BucketStraw);
                break;
            case Tiles.Barn:
                FarmScr.posBarn = new QvPosition(Left, Top);
                Pave(T_EMPTY, Tiles.BarnFloor);
                break;
            case Tiles.Pond:
                FarmScr.posPond = new QvPosition(Left + 24, Top + 24);
                Pave(T_ROCK, Tiles.PondWater);
                break;
            case Tiles.BarnUpgrade:
                // Only the first barn cell carries a sign, whereas a pond upgrade cell gets one
                // each time.
                OfferLand(T_UPDATE_CATTLE, hasSign: IsFirst(tile));
                break;
            case Tiles.PondUpgrade:
                OfferLand(T_UPDATE_FISH, hasSign: true);
                break;
            default:
                return false;
        }

        return true;
    }

    private void OfferLand(int code, bool hasSign)
    {
        if (IsOwnFarm && hasSign)
        {
            var sign = FarmScr.imgBuyLant;
            // While the image is null the sign is still listed, with a size of 0 by 0.
            treeLists.addElement(new SubObject(SubObject.UpgradeSign, Left + 20, Top + 20, sign?.w ?? 0, sign?.h ?? 0));
        }

        Pave(IsOwnFarm ? code : T_EMPTY, Tiles.Yard);
    }

    private void PlantStarFruitTree()
    {
        // This is the tree that FarmScr already holds, moved into place and listed, not a new one,
        // so it must exist before the pass.
        var tree = FarmScr.starFruil;
        tree.x = Left + 12;
        tree.y = Top + 12;
        tree.index = IsOwnFarm ? T_STAR_FRUIT : NoTapTarget;
        treeLists.addElement(tree);
        if (!IsOwnFarm && FarmScr.isSteal && tree.numberFruit >= 1)
        {
            addPopup("trom", Left + 12, Top + 24, StealLabel);
        }

        Pave(T_STAR_FRUIT, Tiles.Yard);
    }

    private void BuildKitchen()
    {
        // The offsets are measured from the first kitchen cell. Picture and cooking position are
        // set on visited farms too; only the label is kept for the owner.
        addObjTree(Props.Kitchen, Left + 36, Top + 20, T_COOKING);
        FarmScr.xPosCook = Left + 26;
        FarmScr.yPosCook = Top + 10;
        if (IsOwnFarm)
        {
            Label(36, 24);
        }
    }
}
