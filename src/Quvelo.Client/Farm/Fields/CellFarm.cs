namespace Quvelo.Client.Farm.Fields;

/// <summary>One field cell and the plant on it. The farm screen draws its ground, under all map objects.</summary>
public partial class CellFarm : SubObject
{
    // The ways a cell's ground can look; each is an entry of the tables below.
    public const int Tilled = 1;
    public const int Untilled = 2;
    public const int Dry = 3;
    public const int Watered = 4;

    public const int UpgradedLevel = 2;

    private static readonly int[] typeCell = [1, 0, 1, 2, 3];
    private static readonly int[] typeCell1 = [5, 4, 5, 6, 7];

    public int xCell;
    public int yCell;
    public int idTree = FarmIds.None;

    /// <summary>Minutes since planting, as the server last reported them.</summary>
    public int time;

    public bool isArid;
    public bool isWorm;
    public bool isGrass;

    /// <summary>The harvested percentage; at 100 the crop is taken.</summary>
    public int hervestPer;

    public int vitalityPer;
    public int level = 1;

    /// <summary>The index of the ground picture.</summary>
    public int status;

    /// <summary>The growth stage, up to <see cref="Growth.Ripe"/>, or <see cref="Growth.Dead"/>.</summary>
    public int statusTree;

    public CellFarm()
        : base(0, 0, 0, 0)
    {
    }

    public bool hasPlant => idTree != FarmIds.None;

    public bool isLiving => hasPlant && statusTree < Growth.Dead;

    public bool isRipe => hasPlant && statusTree == Growth.Ripe;

    /// <summary>Tilling is known to the client only, and only to the two land levels that have pictures.</summary>
    public bool isLandReady => hasKnownLevel && status == groundPictures[Tilled];

    public bool hasKnownLevel => level is 1 or UpgradedLevel;

    private int[] groundPictures => level == UpgradedLevel ? typeCell1 : typeCell;

    public void take(CellState state) => (time, vitalityPer, hervestPer, isArid, isWorm, isGrass) = state;

    public void place(int column, int row)
    {
        (xCell, yCell) = (column, row);
        x = column * LoadMap.CellSize + LoadMap.CellSize / 2;
        y = row * LoadMap.CellSize + LoadMap.CellSize * 3 / 4;
    }

    /// <summary>Derives the growth stage and the ground from the server's values.</summary>
    public void refresh()
    {
        if (!hasPlant)
        {
            setStatusCell(Untilled);
            return;
        }

        statusTree = FarmData.getTreeByID(idTree) is { } kind ? Growth.Stage(kind, time, hervestPer) : Growth.Dead;
        setStatusCell(isArid ? Dry : Watered);
    }

    public void till()
    {
        idTree = FarmIds.None;
        statusTree = 0;
        setStatusCell(Tilled);
    }

    public void sow(int kind)
    {
        idTree = kind;
        statusTree = 0;
        take(new CellState { Vitality = 100 });
        setStatusCell(Watered);
    }

    public void water()
    {
        isArid = false;
        setStatusCell(Watered);
    }

    public void markHarvested()
    {
        statusTree = Growth.Dead;
        hervestPer = Growth.FullyHarvested;
        isWorm = isGrass = false;
    }

    private void setStatusCell(int look)
    {
        status = groundPictures[look];
        LoadMap.map[xCell + LoadMap.wMap * yCell] = status;
    }
}
