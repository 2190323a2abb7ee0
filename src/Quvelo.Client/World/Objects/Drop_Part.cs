/*
 * Moves and draws a dropped item as a small state machine. startDropFrom places the item and picks
 * how it arrives: lying still, thrown from a character or falling from above; startFlyTo begins
 * its pick-up. After that, update advances the current state by one step a tick, until the item
 * either rests or is removed from the map. The ground position and the lift deltaH are kept apart,
 * so paint can leave the shadow on the ground while the picture rises.
 */
namespace Quvelo.Client.World.Objects;

/// <summary>An item dropped on the map for players to pick up.</summary>
public class Drop_Part : Base
{
    public const int STATE_DROP = 0;
    public const int STATE_FLY = 1;
    public const int STATE_STAND = 2;
    public const int STATE_FLY_UP = 3;
    public const int STATE_DOWN = 4;

    /// <summary>The lift speed at the start of an arc.</summary>
    public const int DROP_POWER = 6;

    /// <summary>The dropper id of an item that simply lies there.</summary>
    private const int Nobody = -2;
    private const int SkyHeight = 100;
    private const int VanishHeight = 51;
    private const int BobRange = 20;

    public int ID;

    /// <summary>What is shown: a part id when <see cref="type"/> is 0, else an icon id.</summary>
    public int idDrop;
    public int type;

    /// <summary>Where the flight ends.</summary>
    public int x0, y0;
    public int state;

    /// <summary>The lift speed.</summary>
    public new int g;

    /// <summary>The lift above the ground, in pixels.</summary>
    public int deltaH;

    /// <summary>The bob ("rung") counter.</summary>
    private int yRung;

    public Drop_Part()
    {
        catagory = DROP;
    }

    public Drop_Part(int type, int idDrop, int id)
        : this()
    {
        this.type = type;
        this.idDrop = idDrop;
        ID = id;
    }

    public void startDropFrom(int idPlayer, int xTo, int yTo)
    {
        x = x0 = (short)xTo;
        y = y0 = (short)yTo;
        if (idPlayer == Nobody)
        {
            // No motion is needed, as the position is already the final one.
            state = STATE_STAND;
        }
        else if (LoadMap.getQuvelo(idPlayer) is { } dropper)
        {
            // Only the start moves to the dropper; x0 and y0 keep the landing point that flyInArc
            // steers for.
            x = dropper.x;
            y = dropper.y;
            (state, deltaH, g) = (STATE_DROP, 0, DROP_POWER);
        }
        else
        {
            (state, deltaH, g) = (STATE_DOWN, SkyHeight, 0);
        }
    }

    public void startFlyTo(int idUser)
    {
        (state, deltaH, g) = (STATE_FLY_UP, 0, DROP_POWER);
        if (LoadMap.getQuvelo(idUser) is { } picker)
        {
            // The picker's position is taken once, so the item flies to where the picker stood at
            // this moment. Without a picker on the map it stays in STATE_FLY_UP and rises on the
            // spot.
            x0 = picker.x;
            y0 = picker.y;
            state = STATE_FLY;
        }
    }

    public override void update()
    {
        switch (state)
        {
            case STATE_DROP or STATE_FLY:
                flyInArc();
                break;
            case STATE_FLY_UP:
                rise();
                break;
            case STATE_DOWN:
                fall();
                break;
        }
    }

    public override void paint(MyGraphics g)
    {
        g.drawImage(LoadMap.imgShadow, x * hd, y * hd + 1, MyGraphics.BOTTOM_HCENTER);
        var bottom = y * hd + yRung / BobRange - deltaH;
        if (type == 0)
        {
            QuveloData.getPart(idDrop)?.paintIcon(g, x * hd, bottom, 0, MyGraphics.BOTTOM_HCENTER);
        }
        else
        {
            QuveloData.paintImg(g, idDrop, x * hd, bottom, MyGraphics.BOTTOM_HCENTER);
        }

        // Counts 0, -2 and so on to -20, then restarts. The division by 20 above truncates towards
        // zero, so the picture lifts by one pixel in just one of 11 paints.
        yRung = yRung <= -BobRange ? 0 : yRung - 2;
    }

    private void flyInArc()
    {
        // Covers a quarter of the remaining way each tick. The shift turns a remainder of 1 to 3
        // into 0, so the item can stop short by up to 3 units, which the landing test allows for.
        x += (x0 - x) >> 2;
        y += (y0 - y) >> 2;
        if (g >= -DROP_POWER)
        {
            // With g running from 6 down to -6, the lift goes 6, 11, 15, 18, 20, 21, 21, 20 and
            // back to 0 on the 13th tick.
            deltaH += g--;
        }

        if ((Math.Abs(x - x0) > 3 && Math.Abs(y - y0) > 3) || deltaH > 1)
        {
            return;
        }

        (x, y, deltaH, g) = (x0, y0, 0, 0);
        if (state == STATE_FLY)
        {
            LoadMap.removePlayer(this);
        }

        state = STATE_STAND;
    }

    private void rise()
    {
        // Reaches 51 after 17 ticks.
        deltaH += 3;
        if (deltaH >= VanishHeight)
        {
            LoadMap.removePlayer(this);
        }
    }

    private void fall()
    {
        if (deltaH >= 1)
        {
            // The fall speeds up by one each tick: from 100 the lift goes 100, 99, 97, 94 and so
            // on. It passes 0 on the 15th tick, at -5, and the next tick sets it to 0 and ends the
            // fall.
            deltaH -= g++;
            return;
        }

        deltaH = 0;
        state = STATE_STAND;
    }
}
