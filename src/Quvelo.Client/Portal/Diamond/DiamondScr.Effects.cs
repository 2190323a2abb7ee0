/*
 * Shows what becomes of removed gems. showRemoval counts a gem by kind and passes its centre to
 * addFire, which picks the sparks by kind and sends some of them to the player whose turn it is.
 * The sparks and counters gather in two lists that the painting code walks through, and showTexts
 * adds the combo and the server's words as flying texts.
 */
namespace Quvelo.Client.Portal.Diamond;

// What a removed gem leaves behind: sparks, a count, and the server's words.
public sealed partial class DiamondScr
{
    // The kinds of gem, by what their sparks do.
    private const int SwordGem = 0;
    private const int ShieldGem = 1;
    private const int HealthGem = 2;
    private const int MagicGem = 3;
    private const int FireGem = 4;
    private const int PlainGem = 5;

    private const int SparksOfAGem = 3;
    private const int ComboDelay = 20;
    private const int TicksBetweenTexts = 30;
    private const int BorderedText = 1;

    private readonly List<Spark> listFireWork = [];
    private readonly List<GemCounter> listSmall = [];

    private void showRemoval(int cell)
    {
        var gem = board[cell];
        // A negative kind means that the cell holds no gem to count or to burn.
        if (gem.itemID < 0)
        {
            return;
        }

        if (listSmall.Find(counter => counter.Kind == gem.itemID) is { } counter)
        {
            counter.Add();
        }
        else
        {
            listSmall.Add(new GemCounter(gem.itemID, isMe(turn)));
        }

        // Gem positions are relative to the board, so its origin is added, and half a cell leads
        // to the gem's centre.
        addFire(x + gem.x + wCell / 2, y + gem.y + wCell / 2, gem.itemID);
    }

    private void addFire(int atX, int atY, int kind)
    {
        // A plain gem is counted but gives no sparks, and without a mover there is nobody to send
        // them to.
        if (kind == PlainGem || getPlayer(turn) is not { } mover)
        {
            return;
        }

        if (kind is SwordGem or FireGem)
        {
            addFireNo(atX, atY);
            return;
        }

        listFireWork.Add(new Flash(atX, atY));
        // A shield gem sends one spark, health and magic gems three each.
        for (var i = 0; i < (kind == ShieldGem ? 1 : SparksOfAGem); i++)
        {
            listFireWork.Add(new HomingSpark((atX, atY), sparkTarget(mover, kind)));
        }
    }

    /// <summary>A burst.</summary>
    private void addFireNo(int atX, int atY)
    {
        listFireWork.Add(new Flash(atX, atY));
        for (var i = 0; i < SparksOfAGem; i++)
        {
            listFireWork.Add(new FallingSpark(atX, atY));
        }
    }

    private (int X, int Y) sparkTarget(Quvelo mover, int kind) => kind switch
    {
        ShieldGem when mover.defence > 0 => shieldOf(mover),
        ShieldGem => (mover.x, mover.y - mover.height),
        HealthGem => (barEnd(mover, mover.hp, mover.maxHP), hpBarY + BarHeight / 2),
        MagicGem => (barEnd(mover, mover.mp, mover.maxMP), mpBarY + BarHeight / 2),
        _ => (0, 0),
    };

    /// <summary>The words rise over the middle of the stage, where they hide nobody.</summary>
    private void showTexts(Clearing clearing)
    {
        var (middleX, middleY) = ((xPlayer1 + xPlayer2) / 2, Canvas.hh - 70 * hd);
        // A combo of 1 is an ordinary clearing and is not announced.
        if (clearing.Combo > 1)
        {
            Canvas.addFlyTextSmall($"Combo x{clearing.Combo}", middleX, middleY, -1, BorderedText, ComboDelay);
        }

        for (var i = 0; i < clearing.Texts.Length; i++)
        {
            // The texts share one spot, so each starts later than the one before: at 0, 30 and 60
            // ticks for three.
            Canvas.addFlyTextSmall(clearing.Texts[i], middleX, middleY + 60, -1, BorderedText, i * TicksBetweenTexts);
        }
    }
}
