/*
 * Holds table state as statics, so other code reaches the current table, game flags, card size and
 * seat positions without an instance; getQuveloByID yields null for every id, and init does
 * nothing unless overridden.
 */
namespace Quvelo.Client.Portal.Tables;

public abstract partial class BoardScr : LxScreen
{
    public static BoardScr? me;
    public static bool isStartGame;
    public static bool disableReady;
    public static int wCard = 144;
    public static int hcard = 194;
    public static Image imgBoard = null!;
    public static int xBoard;
    public static int yBoard;
    public static int wBoard;
    public static int hBoard;
    public static Image[] imgReady = null!;
    public static Image imgBan = null!;
    public static readonly MyVector<QvPosition> listPosQuvelo = new();
    public static readonly MyVector<QvPosition> listPosCasino = new();

    public static Quvelo? getQuveloByID(int id) => null;
    public virtual void init() { }
}
