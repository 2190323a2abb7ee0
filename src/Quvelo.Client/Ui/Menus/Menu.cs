namespace Quvelo.Client.Ui.Menus;

/// <summary>
/// The item strip: a row of cells that paint themselves, for seeds and feed on the farm and for furniture in the
/// house.
/// </summary>
public sealed class Menu : MenuMain
{
    private const int HighlightColor = 0xFFFFFF;

    /// <summary>The side of the square that a press on the close button may land in.</summary>
    private const int CloseReach = 80;

    public static Menu? me;

    /// <summary>The icon sheet of the map's action menus.</summary>
    public static FrameImage imgSellect = null!;

    /// <summary>The ground behind such an icon: frame 0 normal, 1 lit. None while the portal is open.</summary>
    public static FrameImage? imgBackIcon;

    /// <summary>Runs when the strip is closed without a choice. Opening clears it, so set it afterwards.</summary>
    public IAction? iNo;

    private readonly KineticList cells = new() { IsHorizontal = true, SamplesEveryTick = true };

    /// <summary>Shuts the strip, and whatever opened it, at once.</summary>
    private readonly TouchButton closeButton = new();
    private MyVector<Command> list = new();
    private int menuX, menuY, menuW, menuH, wItem, hItem;

    /// <summary>A press has been seen since opening, so the release of the opening tap cannot close it.</summary>
    private bool isClick;

    public int selected { get => cells.Selected; set => cells.Selected = value; }

    private int cellsLeft => menuX + hDuBox + 1;

    /// <summary>The close button stands on the strip's top right corner, and on the canvas.</summary>
    private int closeX => Math.Min(menuX + menuW - 3, Canvas.w - CloseReach / 2 + 8);

    private int closeY => menuY + Canvas.transTab;

    public static Menu gI() => me ??= new Menu();

    /// <summary>Opens the strip centred on <paramref name="x"/>; its height on the canvas follows the scene.</summary>
    public void startMenuFarm(MyVector<Command> menuItem, int x, int y, int w, int h)
    {
        var size = menuItem.size();
        if (size == 0)
        {
            return;
        }

        list = menuItem;
        wItem = w;
        hItem = h;
        menuW = Math.Min(w * size + 2 * hDuBox + 2, Canvas.w);
        menuH = h + hDuBox / 2;
        menuX = Math.Max(0, x - menuW / 2);
        if (Canvas.currentMyScreen != FarmScr.instance)
        {
            MainMenu.gI().qvoPaint = null;
        }

        menuY = chooseTop();
        cells.SetRows(size, w, size * w + 2 * hDuBox - menuW + 4);
        if (selected < 0 || selected >= size)
        {
            selected = 0;
        }

        iNo = null;
        isClick = false;
        closeButton.Reset();
        Canvas.menuMain = this;
    }

    /// <summary>0 runs the selected cell, 1 closes the strip.</summary>
    public override void commandTab(int index)
    {
        if (index == 0)
        {
            doFire();
        }
        else if (index == 1)
        {
            close();
        }
    }

    public override void updateKey()
    {
        if (!cells.IsHeld && closeButton.Update(closeX - CloseReach / 2, closeY - CloseReach / 2, CloseReach, CloseReach))
        {
            Canvas.menuMain = null;
            return;
        }

        var isInside = Canvas.isPoint(menuX - 2, menuY + Canvas.transTab - 7, menuW + 4, menuH + 15);
        isClick |= Canvas.isPointerClick;
        if (Canvas.isPointerClick && isInside)
        {
            cells.Press(cellsLeft);
        }

        cells.Follow();
        if (!isClick || !Canvas.isPointerRelease)
        {
            return;
        }

        Canvas.isPointerRelease = false;
        if (isInside && cells.IsHeld)
        {
            if (cells.Release() == ListTouch.Chosen)
            {
                click();
            }
        }
        else if (cells.IsHeld)
        {
            cells.Cancel();
        }
        else if (!isInside)
        {
            close();
        }
    }

    public override void update()
    {
        if (cells.IsChoiceDue())
        {
            click();
        }

        cells.Axis.Move(menuW / 2, menuW / 2);
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        if (Canvas.currentMyScreen != MainMenu.me)
        {
            Canvas.paint.paintTransBack(g);
        }

        if (LoadMap.focusObj is Animal animal && MainMenu.gI().qvoPaint is { } anchor)
        {
            animal.paintIcon(g, anchor.x, anchor.y, false);
        }

        Canvas.paint.paintPopupBack(g, menuX, menuY, menuW, menuH + 6, -1, false);
        paintCaption(g);
        paintCells(g);
        Canvas.resetTrans(g);
        g.drawImage(ListScr.imgCloseTab[closeButton.Frame], closeX, menuY, MyGraphics.CENTER);
        base.paint(g);
    }

    private int chooseTop()
    {
        if (Canvas.currentMyScreen == HouseScr.me)
        {
            return Canvas.hCan - menuH - 60;
        }

        if (MainMenu.gI().qvoPaint is { } anchor)
        {
            var below = anchor.y + hNormal + hDuBox;
            return below + menuH > Canvas.h ? anchor.y - Canvas.hTab - menuH - 2 * hDuBox : below;
        }

        var scale = Canvas.currentMyScreen == FarmScr.instance ? zoom : 1;
        var abovePlayer = (int)(scale * GameMidlet.quvelo.y * hd - QvCamera.gI().yCam) - menuH - 2 * hDuBox;
        return Math.Max(zoom == 2 ? abovePlayer - 20 : abovePlayer, hDuBox + hBlack + 10);
    }

    private void click()
    {
        cells.IsHighlighted = false;
        if (selected >= 0)
        {
            Canvas.menuMain = null;
            doFire();
        }
    }

    private void doFire()
    {
        if (selected < 0)
        {
            return;
        }

        var cell = list[selected];
        if (cell.action != null || cell.pointer != null)
        {
            cell.perform();
        }
        else
        {
            Canvas.currentMyScreen.commandAction(cell.indexMenu);
        }
    }

    public override void closeMenu() => close();

    private void close()
    {
        Canvas.menuMain = null;
        iNo?.Invoke();
    }

    private void paintCaption(MyGraphics g)
    {
        if (selected < 0)
        {
            return;
        }

        var caption = list[selected].caption;
        var halfWidth = Canvas.smallFontYellow.getWidth(caption) / 2;
        var centreX = cellsLeft + selected * wItem + wItem / 2 - cells.Offset;
        centreX = Math.Max(Math.Min(centreX, Canvas.w - 15 - halfWidth), hDuBox + halfWidth);
        Canvas.smallFontYellow.drawString(g, caption, centreX, menuY - 6 - hSmall, FontX.CENTER);
    }

    private void paintCells(MyGraphics g)
    {
        g.translate(cellsLeft, menuY);
        g.setClip(0, 0, menuW - 2 * hDuBox - 2, menuH + 10);
        g.translate(-cells.Offset, 0);
        var first = Math.Max(0, cells.Offset / wItem);
        var end = Math.Min(list.size(), first + menuW / wItem + 2);
        for (var i = first; i < end; i++)
        {
            if (cells.ShowsHighlightOn(i))
            {
                PaintPopup.fill(i * wItem + 8, menuH / 2 + 8 - hItem / 2, wItem - 16, hItem - 12, HighlightColor, g);
            }

            list[i].paint(g, i * wItem + wItem / 2, 8 + hItem / 2);
        }
    }
}
