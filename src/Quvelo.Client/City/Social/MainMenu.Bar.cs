/*
 * Builds the ring of action buttons, places it around a character and decides when a press fires.
 * doExchange and showServerEntries make the commands, and setInfo resets the ring's state before
 * showing the screen. From then on updateBar grows the ring and counts down quick clicks, while
 * the shared pointer code calls lightHeldButton during a press and releaseButton at its end.
 * Centres are kept unzoomed and radii in screen pixels, so conversions between the two go through
 * zoom.
 */
namespace Quvelo.Client.City.Social;

// The action bar.
public sealed partial class MainMenu
{
    private const int WidestStep = 45;
    private const int ButtonSide = 30 * hd;
    private const int DragSlop = 10 * hd;

    /// <summary>A press lights its button after so many ticks; a shorter one is lit as long before it fires.</summary>
    private const int LightingTicks = 5;

    /// <summary>The type of the server's entries that are listed behind "Khác...".</summary>
    private const int OtherPlayerEntry = 1;

    /// <summary>The middle of the bar, in screen pixels before zooming.</summary>
    private int xCenter, yCenter;

    /// <summary>The degrees between two buttons.</summary>
    private int angle;

    /// <summary>The radius, and by how much it last grew.</summary>
    private float distant, v;

    private int maxRadius;
    private int heldTicks;

    /// <summary>The ticks until a quick click fires.</summary>
    private int timeOpen;

    /// <summary>Cells of <see cref="Menu.imgSellect"/>.</summary>
    private enum Icon
    {
        Message = 2,
        Other = 6,
        Friend = 11,
        Gift = 12,
        Hit = 13,
        Info = 19,
        Kiss = 21,
        Invite = 22,
    }

    /// <summary>Offers what can be done to the focused player.</summary>
    public void doExchange()
    {
        if (MapScr.focusP is null)
        {
            return;
        }

        // The officiant gets a question about the wedding in place of the bar.
        if (LoadMap.focusObj is Quvelo { IDDB: MapScr.OfficiantId })
        {
            Canvas.startOKDlg(T.askToBeginWedding, requestWedding);
            return;
        }

        var map = MapScr.gI();
        setInfo(new(
        [
            entry(T.hit, Icon.Hit, map.doHit),
            entry(T.privateMsg, Icon.Message, startPrivateChat),
            entry(T.addFriend, Icon.Friend, () => map.doRequestAddFriend(MapScr.focusP)),
            entry(T.giveGift, Icon.Gift, map.doRequestGiftShop),
            entry(T.kiss, Icon.Kiss, map.doKiss),
            entry(T.inviteMyHouse, Icon.Invite, map.doInviteToMyHome),
            entry(T.info, Icon.Info, requestInfo),
            entry(T.other, Icon.Other, showServerEntries),
        ]));

        static Command entry(string caption, Icon icon, IAction action) => new CommandMenu(caption, (int)icon, action);
    }

    /// <summary>Opens the action bar on any commands, which paint their own icons.</summary>
    public void setInfo(MyVector<Command> list)
    {
        this.list = list;
        // The choice carries over from the previous list if it still fits. Otherwise it returns to
        // 0, since click and paintBar use it as an index into the new list.
        selected = selected < list.size() ? selected : 0;
        isCircle = false;
        // closeGo clears this flag just before a chosen entry is performed, so an entry that opens
        // a second bar needs it set again.
        MapScr.focusP?.ableShow = true;
        // Eight entries fill the ring at 45 degrees each, four stay 45 apart and cover half of it,
        // and twelve get 30. The lower bound of 1 avoids dividing by zero on an empty list.
        angle = Math.Min(WidestStep, 360 / Math.Max(1, list.size()));
        maxRadius = (60 * hd) + (zoom > 1 ? (int)(zoom * 30) : 0);
        // The own character also serves when qvoPaint is set but no object has the focus.
        centreBarOn((qvoPaint is null ? null : LoadMap.focusObj) ?? GameMidlet.quvelo);
        (v, distant) = (2, 20 * hd);
        // The press that led here is dropped, so that it does not count as one on the new ring.
        Canvas.clearPointerEdges();
        Canvas.isPointerDown = false;
        switchToMe();
    }

    private static void requestWedding()
    {
        ParkService.gI().doRequestWedding(MapScr.roomID, MapScr.boardID);
        Canvas.startWaitDlg();
    }

    private static void startPrivateChat()
    {
        if (MapScr.focusP is { } player)
        {
            MessageScr.gI().startChat(player);
        }
    }

    private static void requestInfo()
    {
        MapScr.isOpenInfo = true;
        MapScr.gI().doRequestYourInfo();
    }

    private void showServerEntries() => setInfo(new(
    [
        .. from entry in MapScr.listCmdRotate.toArray()
           where entry.type == OtherPlayerEntry
           select new CommandExchange(entry),
    ]));

    /// <summary>Keeps the ring clear of the sides and the bottom. Above a character there is always sky.</summary>
    private void centreBarOn(MyObject target)
    {
        var reach = maxRadius + (25 * hd);
        var (x, y) = ((target.x * hd) - QvCamera.gI().xCam, (target.y * hd) - QvCamera.gI().yCam);
        // The limits are divided by zoom because buttonAt multiplies the centre by it. With a
        // reach of 100, a width of 400 and zoom 2, x stays between 50 and 150. On a screen too
        // narrow for both limits, the left one wins.
        xCenter = (int)Math.Max(reach / zoom, Math.Min(x, (Canvas.w - reach) / zoom));
        yCenter = (int)Math.Min(y, (Canvas.hCan - reach) / zoom);
    }

    /// <summary>
    /// The half step keeps the first button off the horizontal: at 45 degrees it sits at 22, and
    /// the rest follow anticlockwise.
    /// </summary>
    private (int X, int Y) buttonAt(int entry) =>
        onRing((int)(zoom * xCenter), (int)(zoom * yCenter), (int)distant, (angle * entry) + (angle / 2));

    private bool isPointerOnButton(int entry)
    {
        var (x, y) = buttonAt(entry);
        return Canvas.isPoint(x - (ButtonSide / 2), y - (ButtonSide / 2), ButtonSide, ButtonSide);
    }

    private void lightHeldButton()
    {
        // A drag darkens the button, and only ticks 4 to 7 can light it again. After that a
        // dragged press stays dark, and its release fires nothing.
        if (Math.Abs(Canvas.dx()) >= DragSlop || Math.Abs(Canvas.dy()) > DragSlop)
        {
            isHide = true;
        }
        else if (heldTicks is >= LightingTicks - 1 and <= LightingTicks + 2)
        {
            isHide = false;
        }

        heldTicks++;
    }

    private void releaseButton()
    {
        // A quick click is lit now and fired by updateBar when the countdown ends, so the player
        // sees which button was hit.
        if (heldTicks < LightingTicks)
        {
            isHide = false;
            timeOpen = LightingTicks;
        }
        else if (!isHide)
        {
            click();
        }
    }

    private void updateBar()
    {
        // The step grows by half each tick: from a radius of 20 and a step of 2, the next radii
        // are 23, 27.5 and 34.25. Growth ends once maxRadius is reached or passed.
        if (distant < maxRadius)
        {
            v *= 1.5f;
            distant += v;
        }

        foreach (var command in list)
        {
            command.update();
        }

        // Nothing fires if a newer press has slid off its button meanwhile, as that sets pressed
        // to -1. The click comes last because it closes this screen and may open another.
        if (timeOpen > 0 && --timeOpen == 0 && pressed != -1)
        {
            click();
        }
    }

    private void paintBar(MyGraphics g)
    {
        if (lastScr is not MiniMap)
        {
            paintSubject(g);
        }

        for (var i = 0; i < list.size(); i++)
        {
            var (x, y) = buttonAt(i);
            Menu.imgBackIcon?.drawFrame(i == selected && !isHide ? 1 : 0, x, y, 0, MyGraphics.CENTER, g);
            Canvas.smallFontYellow.drawString(g, list[i].caption, x, y - (20 * hd) - (hSmall / 2), FontX.CENTER);
            list[i].paint(g, x, y);
        }
    }

    private void paintSubject(MyGraphics g)
    {
        // With qvoPaint set but no focused player there is no figure to draw, only the buttons.
        if ((qvoPaint is null ? GameMidlet.quvelo : MapScr.focusP) is not { } subject)
        {
            return;
        }

        // The centre is unzoomed, so zoom applies while the figure and name are drawn. It must be
        // back at 1 before the buttons, whose positions already include it.
        g.setZoom(zoom);
        subject.paintIcon(g, xCenter, yCenter + (FigureHeight / 2) + (qvoPaint is null ? 0 : (int)(zoom * 5)), false);
        Canvas.smallFontRed.drawString(g, subject.name, xCenter, yCenter - hSmall - (FigureHeight / 2), FontX.CENTER);
        g.setZoom(1);
    }
}
