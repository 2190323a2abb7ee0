/*
 * Advances and draws a single play, which lives in one of four map lists chosen by its style.
 * After place has added it, update moves index one step at a time and removes the play when the
 * sequence ends or the animation is unknown.
 */
namespace Quvelo.Client.World.Effects;

/// <summary>One play of an animation on the map.</summary>
public class EffectObj : Base
{
    // Styles: where an animation is played.
    public const int AtPlayer = 0;
    public const int AmongObjects = 1;
    public const int InBackground = 2;
    public const int OverMap = 3;

    public int ID;
    public int style;
    public int idPlayer;

    /// <summary>The offset from the player that it follows.</summary>
    public int dx, dy;

    /// <summary>The current step of the sequence.</summary>
    public new int index;

    public EffectObj()
    {
        catagory = EFFECT;
    }

    /// <summary>Joins the map's list for its style.</summary>
    public void place()
    {
        if (layerList() is not { } list)
        {
            return;
        }

        list.addElement(this);
        // These two lists are put in order again after each addition; the background and over-map
        // lists keep the order of arrival.
        if (style is AtPlayer or AmongObjects)
        {
            LoadMap.orderVector(list);
        }
    }

    public override void update()
    {
        // The index grows before the test, so a sequence of four steps shows 0 to 3 and leaves on
        // the fourth update.
        if (QuveloData.getEffect(ID) is not { } animation || ++index >= animation.arrFrame.Length)
        {
            layerList()?.removeElement(this);
        }
    }

    public override void paint(MyGraphics g)
    {
        if (Canvas.currentMyScreen is MainMenu || QuveloData.getEffect(ID) is not { } animation)
        {
            return;
        }

        if (style == AtPlayer)
        {
            // The position is taken afresh at each paint, so the play moves with its player and is
            // dropped once that player cannot be found.
            if (LoadMap.getQuvelo(idPlayer) is not { } player)
            {
                LoadMap.playerLists.removeElement(this);
                return;
            }

            x = player.x + dx;
            y = player.y + dy;
        }

        animation.paint(g, x, y, index);
    }

    /// <summary>
    /// Joining and leaving both go through this mapping, so style must not change after place. An
    /// unknown style has no list and is never shown.
    /// </summary>
    private MyVector<MyObject>? layerList() => style switch
    {
        AtPlayer => LoadMap.playerLists,
        AmongObjects => LoadMap.treeLists,
        InBackground => LoadMap.effBgList,
        OverMap => LoadMap.effCameraList,
        _ => null,
    };
}
