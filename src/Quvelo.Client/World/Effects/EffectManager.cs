/*
 * Starts the plays of one animation at a set interval and gives each its place. While the
 * animation is known, update first moves to the player if the style follows one, then calls spawn
 * whenever count reaches loopLimit. The manager takes itself off LoadMap.effManager after its last
 * play, or once its player is gone.
 */
namespace Quvelo.Client.World.Effects;

/// <summary>Plays one animation on the map, once or again and again.</summary>
public class EffectManager
{
    // Loop types: where each play goes. Any other value is the manager's own position.
    public const int WithinRadius = 1;
    public const int AtPoints = 2;

    private const int Endless = -1;

    public int ID;
    public int style;

    /// <summary>How many plays there are.</summary>
    public int loop;

    /// <summary>Ticks between plays, and the ticks since the last one.</summary>
    public int loopLimit, count;
    public int loopType;
    public int radius;
    public int[] xLoop = [];
    public int[] yLoop = [];
    public int idPlayer;
    public int x;
    public int y;

    private int indexLoop;
    private int indexPos;

    public void update()
    {
        // Ticks are not counted until the animation is in effectList, so no play is used up while
        // it is missing.
        if (QuveloData.getEffect(ID) == null)
        {
            return;
        }

        if (style == EffectObj.AtPlayer)
        {
            if (LoadMap.getQuvelo(idPlayer) is not { } player)
            {
                LoadMap.effManager.removeElement(this);
                return;
            }

            x = player.x;
            y = player.y;
        }

        if (count == loopLimit)
        {
            count = 0;
            spawn();
        }

        count++;
    }

    private void spawn()
    {
        var (offsetX, offsetY) = nextOffset();
        var play = new EffectObj { ID = ID, idPlayer = idPlayer, style = style, x = x, y = y };
        // A following play keeps the bare offset, because EffectObj.paint adds it to the player's
        // current position.
        if (style == EffectObj.AtPlayer)
        {
            (play.dx, play.dy) = (offsetX, offsetY);
        }
        else
        {
            (play.x, play.y) = (x + offsetX, y + offsetY);
        }

        play.place();
        // With loop at 3 the third play is the last; 0 still gives one play.
        if (++indexLoop >= loop && loop != Endless)
        {
            LoadMap.effManager.removeElement(this);
        }
    }

    private (int X, int Y) nextOffset()
    {
        if (loopType == WithinRadius && radius > 0)
        {
            var distance = CRes.rnd(radius);
            var angle = CRes.rnd(360);
            // The shift divides by 1024 to remove the scale of the sine and cosine: a product of
            // 51200 gives 50.
            return ((distance * CRes.cos(angle)) >> 10, -(distance * CRes.sin(angle)) >> 10);
        }

        if (loopType == AtPoints && xLoop.Length > 0)
        {
            var point = indexPos;
            indexPos = (indexPos + 1) % xLoop.Length;
            return (xLoop[point], yLoop[point]);
        }

        return (0, 0);
    }
}
