namespace Quvelo.Client.Portal.BauCua;

// The stakes that the server has announced, and their flights from face to face.
public sealed partial class BCBoardScr
{
    private const int NoColour = -1;

    /// <summary>The chip colour of each seat but the banker's, in seat order.</summary>
    private static readonly int[] Colours = [3, 0, 1, 2];

    private readonly List<MoneySV> vtmoneySV = [];

    /// <summary>Fixed at the start, so that no chip changes colour when the owner does.</summary>
    private int bankerSeat;

    /// <summary>A chip in the air, where it goes, and the units that will lie there.</summary>
    private (MoneySV Chip, PimgBC Target, int Units)? announcedMove;

    private bool taOK => announcedMove != null;

    public void onStakes(int seat, int[] units)
    {
        paintSVmoney(seat, units);
        if (seat == indexOfMe && isStartGame && !isBanker && !beginCharTa)
        {
            closeBetting();
        }
    }

    public void onStakeMoved(int seat, int source, int target, int units)
    {
        paintMoneyTa();
        announcedMove = (chipOf(seat, source) ?? new MoneySV(seat, bc[source], 0), bc[target], units);
    }

    private int colourOf(int seat)
    {
        var place = seat > bankerSeat ? seat - 1 : seat;
        return seat == bankerSeat || place < 0 ? NoColour : Colours[place];
    }

    private MoneySV? chipOf(int seat, int face) => vtmoneySV.Find(chip => chip.seat == seat && chip.addFrom == face);

    /// <summary>Lays a seat's chips on the faces. A later announcement covers chips, but takes none away.</summary>
    private void paintSVmoney(int seat, int[] units) =>
        Array.ForEach(bc, tile => putChip(seat, tile, units[tile.type]));

    private void putChip(int seat, PimgBC tile, int units)
    {
        if (units > 0)
        {
            vtmoneySV.RemoveAll(chip => chip.seat == seat && chip.addFrom == tile.type);
            vtmoneySV.Add(new MoneySV(seat, tile, units));
        }
    }

    private void testMoneySVupdate()
    {
        if (announcedMove is var (chip, target, _) && !chip.flyTo(target))
        {
            paintMoneyTa();
        }
    }

    /// <summary>Lands the chip in the air, if there is one.</summary>
    private void paintMoneyTa()
    {
        if (announcedMove is var (chip, target, units))
        {
            vtmoneySV.Remove(chip);
            putChip(chip.seat, target, units);
            announcedMove = null;
        }
    }
}
