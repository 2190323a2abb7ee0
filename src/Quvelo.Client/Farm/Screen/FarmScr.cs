namespace Quvelo.Client.Farm.Screen;

/// <summary>
/// The screen of the player's own farm and of a friend's. The farm's state is static, because it outlives a visit and
/// the map, its objects and the message handler all read it.
/// </summary>
public partial class FarmScr : MyScreen
{
    // The slots of a character's money that the farm uses beside the main account.
    public const int FarmAccount = 1;
    public const int GoldAccount = 2;

    private const int CellSize = LoadMap.CellSize;

    public static FarmScr? instance;

    /// <summary>The owner of the farm shown or last joined.</summary>
    public static int idFarm = FarmIds.None;

    /// <summary>The field cells in index order; none when the farm must be fetched before it is entered.</summary>
    public static MyVector<CellFarm>? cell;

    public static MyVector<Animal> animalLists = new();
    public static StarFruitObj starFruil = new();

    // The extra columns bought for the barn and the pond.
    public static int numBarn;
    public static int numPond;

    // The map loader sets these while it decodes the farm map.
    public static QvPosition posBarn = new(0, 0);
    public static QvPosition posPond = new(0, 0);
    public static QvPosition posName = new(0, 0);

    /// <summary>The column and row of the top-left cell of each field block.</summary>
    public QvPosition[] posTree = new QvPosition[FieldBlocks];

    private string nameFarm = "";

    private FarmScr()
    {
    }

    public static int numTileBarn => Cattle.numTileW + numBarn;

    public static int numTilePond => FishFarm.WTile + numPond;

    public static bool isOwnFarm => idFarm == player.IDDB;

    public static bool isOnFarmMap => LoadMap.TYPEMAP is LoadMap.T_FARM or LoadMap.T_FARM_FRIEND;

    /// <summary>The map asks for these two modes, but nothing starts stealing or care that runs by itself.</summary>
    public static bool isSteal => false;

    public static bool isAutoVatNuoi => false;

    private static Quvelo player => GameMidlet.quvelo;

    private static FarmService service => FarmService.gI();

    public static FarmScr gI() => instance ??= new FarmScr();

    public static FarmItem? getFarmItem(int id)
    {
        foreach (var item in FarmData.listItemFarm)
        {
            if (item.ID == id)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>
    /// Lets the change of a cell's or an animal's value rise over it, after a delay in ticks; true when it changed.
    /// Over a cell it rises from above where the level and the panel of the cell in front of the player stand, which
    /// it would cover.
    /// </summary>
    public static bool startTextSmall(int before, int after, CellFarm? field, Animal? animal, int delay = -1)
    {
        const int AbovePanel = 60;
        if (before == after || LoadMap.TYPEMAP == LoadMap.T_FARMWAY)
        {
            return false;
        }

        var text = SignedAmount.Text(after - before);
        if (field is not null)
        {
            Canvas.addFlyTextSmall(text, field.x, field.yCell * CellSize - AbovePanel, -1, 0, delay);
        }
        else if (animal is not null)
        {
            Canvas.addFlyTextSmall(text, animal.x, animal.y - 30, -1, 0, delay);
        }

        return true;
    }

    public override void initZoom() => QvCamera.gI().init();

    public override void update()
    {
        updateWork();
        updateTime();
        Canvas.loadMap.update();
        if (!isSelected)
        {
            setFocus();
        }

        updateDoing();
        if (isOnFarmMap && animalLists.size() > 0)
        {
            updateStatusAnimal();
        }
    }

    public override void updateKey()
    {
        updatePoint();
        base.updateKey();
        Canvas.loadMap.updateKey();
        if (!isWorking)
        {
            player.updateKey();
        }
    }
}
