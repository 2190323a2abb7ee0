namespace Quvelo.Client.Ui.Popups;

/// <summary>
/// The tabbed item grid behind every shop, chest, wardrobe and kitchen, drawn over the screen that opened it. A
/// shop calls <see cref="switchToMe"/>, perhaps <see cref="setHorizontal"/>, then <see cref="addElement"/>.
/// </summary>
/// <remarks>
/// A cell is a <see cref="Command"/> that paints its item from the cell's top left corner, is the centre button
/// while focused, and describes itself from its update with <see cref="resetIsTrans"/> and <see cref="addStr"/>.
/// </remarks>
public sealed partial class PopupShop : MyScreen
{
    public const int wCell = 90;

    private const int Columns = 6;
    private const int GridRows = 2;
    private const int PanelRows = 5;
    private const int PerformCellIndex = 1;

    /// <summary>The back and the fill of a cell's remaining-time bar.</summary>
    public static readonly Image[] imgTimeUse = SkinPicture.Pair("iconMenu/perUse");

    /// <summary>The two ends of that fill.</summary>
    public static readonly FrameImage imgTimeUsePer = SkinPicture.Strip("iconMenu/perUse2", 3, 9);

    public static readonly Image[] imgCell = SkinPicture.Pair("iconMenu/focusCell");

    public static PopupShop? me;
    public static MyScreen? lastScr;
    public static string[] name = [];
    public static int x, y, w, h;

    /// <summary>The number of tabs, and the current one.</summary>
    public static int numTap, focusTap;

    /// <summary>The focused cell of the current tab; it may be one of the empty cells after the last item.</summary>
    public static int focus;

    /// <summary>The columns, all the rows and the visible rows of the current tab.</summary>
    public static int num = Columns, hAllCell, numH = PanelRows;

    /// <summary>The focus has moved and the focused cell has not described itself yet.</summary>
    public static bool isTransFocus;

    /// <summary>Two rows that scroll sideways, under the player's purse.</summary>
    public static bool isHorizontal;

    /// <summary>Sideways swipes turn whole pages ("qua trang").</summary>
    public static bool isQuaTrang;

    /// <summary>The room above the grid for the purse.</summary>
    public static int hDuHori;

    private static readonly MyVector<StringObj> strDes = new();

    /// <summary>The cells of each tab; none makes it a panel tab.</summary>
    public MyVector<Command>?[] listCell = [];

    /// <summary>Per tab, the command that paints a panel tab, or the centre button while no cell is focused.</summary>
    private MyVector<Command?>? listCmd;

    private Command?[] listCmdL = [], listCmdR = [];

    private PopupShop()
    {
        center = new Command(T.selectt, PerformCellIndex);
        init();
    }

    public Command? focusedCell => cells is { } all && focus >= 0 && focus < all.size() ? all[focus] : null;

    private MyVector<Command>? cells => focusTap < listCell.Length ? listCell[focusTap] : null;

    private Command? tabCommand => listCmd != null && focusTap < listCmd.size() ? listCmd[focusTap] : null;

    /// <summary>The height of the area under the grid, which holds the description and the buttons.</summary>
    private static int footerHeight => PaintPopup.gI().h + y - Canvas.cameraList.y - GridRows * wCell;

    protected override MyScreen? underneath => lastScr;

    public static PopupShop gI() => me ??= new PopupShop();

    /// <summary>Starts the focused cell's description.</summary>
    public static void resetIsTrans()
    {
        strDes.removeAllElements();
        isTransFocus = false;
    }

    /// <summary>Adds a line to the description, wrapped to the room beside the buttons.</summary>
    public static void addStr(string? str)
    {
        if (str == null)
        {
            return;
        }

        var room = descriptionRoom;
        if (str.Length == 0 || Canvas.tempFont.getWidth(str) <= room)
        {
            strDes.addElement(new StringObj(str, Canvas.tempFont.getWidth(str)));
            return;
        }

        // Only a word wider than the whole room is left to scroll.
        foreach (var line in Canvas.tempFont.splitFontBStrInLine(str, room))
        {
            strDes.addElement(new StringObj(line, Canvas.tempFont.getWidth(line)));
        }
    }

    public void init()
    {
        w = hDuBox + Columns * wCell + 13;
        h = PanelRows * wCell + hDuBox * hd + 40;
        x = Canvas.hw - w / 2;
    }

    public override void switchToMe()
    {
        lastScr = backgroundOver(Canvas.currentMyScreen);
        isTransFocus = true;
        isHorizontal = false;
        isQuaTrang = false;
        base.switchToMe();
    }

    public void setHorizontal(bool isHori) => isHorizontal = isHori;

    /// <summary>Installs the tabs: their titles, cells, panel commands and, for a clothes shop, icons.</summary>
    public void addElement(string[] name1, MyVector<Command>?[] listCell1, MyVector<Command?>? cmd, int[]? idIcon)
    {
        name = name1;
        numTap = name1.Length;
        focusTap = 0;
        listCell = listCell1;
        listCmd = cmd;
        listCmdL = new Command?[numTap];
        listCmdR = new Command?[numTap];
        left = center = right = null;
        var frame = PaintPopup.gI();
        frame.setInfo(name[0], w, h, numTap, 0, name1, idIcon);
        x = frame.x;
        y = frame.y;
        setCmyLim();
    }

    public void setCmdLeft(Command? cmd, int index) => listCmdL[index] = cmd;

    public void setCmdRight(Command? cmd, int index) => listCmdR[index] = cmd;

    /// <summary>Lays the current tab out again, with its first cell focused.</summary>
    public void setCmyLim()
    {
        hDuHori = isHorizontal ? 50 : 0;
        isHide = false;
        strDes.removeAllElements();
        measureGrid();
        var visibleHeight = numH == PanelRows ? h - PaintPopup.hTab - 2 * hDuBox : numH * wCell;
        Canvas.cameraList.setInfo(
            x + (w - Columns * wCell) / 2, y + PaintPopup.hTab + hDuHori + hDuBox, wCell, wCell, wCell * num,
            hAllCell * wCell, Columns * wCell, visibleHeight, cells?.size() ?? 1);
        Canvas.cameraList.isQuaTrang = isQuaTrang;
        PaintPopup.gI().setNameAndFocus(name[focusTap], focusTap);
        setSelected(0, false);
    }

    /// <summary>Makes the focused cell the centre button and has it describe itself again.</summary>
    public void setCaption()
    {
        center = focusedCell ?? tabCommand;
        isTransFocus = true;
        setPosCenter();
    }

    /// <summary>Moves by a number of tabs, wrapping round; 0 lays the current tab out again.</summary>
    public void setTap(int dir)
    {
        focusTap += dir;
        focusTap = focusTap < 0 ? numTap - 1 : focusTap >= numTap ? 0 : focusTap;
        left = center = right = null;
        setCmyLim();
        showSideCommands();
        setPosCenter();
    }

    public override void setSelected(int se, bool iss)
    {
        focus = se;
        if (cells != null && (focusedCell ?? tabCommand) != null)
        {
            showSideCommands();
        }

        setCaption();
    }

    public override void commandTab(int index)
    {
        if (index == PerformCellIndex)
        {
            focusedCell?.action?.Invoke();
            setCaption();
        }
    }

    public override void commandAction(int index) => lastScr?.commandAction(index);

    public override void closeTabAll() => close();

    public override void close()
    {
        Canvas.cameraList.close();
        lastScr?.switchToMe();
        MapScr.quveloShop = null;
        MapScr.stopAutoUpgradeShopItem();
        isHorizontal = false;
        center = null;
        if (Canvas.isInitChar)
        {
            resumeTutorial();
        }
    }

    public override void updateKey()
    {
        var change = PaintPopup.gI().setupdateTab();
        if (change != 0)
        {
            setTap(change);
            Canvas.isPointerClick = false;
        }

        if (!isHide)
        {
            base.updateKey();
        }
    }

    public override void update()
    {
        PaintPopup.gI().update();
        lastScr?.update();
        if (cells is not { } all)
        {
            tabCommand?.update();
            return;
        }

        for (var i = 0; i < all.size() && isTransFocus; i++)
        {
            all[i].update();
        }
    }

    private static void resumeTutorial()
    {
        if (LoadMap.TYPEMAP == LoadMap.T_FARMWAY && Welcome.indexFarmPath != 0)
        {
            Welcome.leaveFarmShop();
            GameMidlet.quvelo.direct = Base.LEFT;
        }
        else if (LoadMap.TYPEMAP == LoadMap.T_SHOP)
        {
            Canvas.welcome = new Welcome();
            Canvas.welcome.initShop(MapScr.gI());
        }
    }

    private void measureGrid()
    {
        if (cells is not { } all)
        {
            num = 1;
            return;
        }

        // Rows are counted in fives although they hold six, so the grid always ends in some empty cells.
        var count = all.size();
        numH = GridRows;
        hAllCell = isHorizontal ? GridRows : Math.Max(GridRows, (count + 4) / 5);
        num = isHorizontal && count > 9 ? count / 2 + 1 : Columns;
    }

    private void showSideCommands()
    {
        left = listCmdL[focusTap];
        if (left != null)
        {
            right = listCmdR[focusTap];
        }
    }

    /// <summary>Stacks the buttons at the right edge of the area under the grid.</summary>
    private void setPosCenter()
    {
        center = string.IsNullOrEmpty(center?.caption) ? null : center;
        left = string.IsNullOrEmpty(left?.caption) ? null : left;
        var count = (center != null ? 1 : 0) + (left != null ? 1 : 0) + (right != null ? 1 : 0);
        var spacing = PaintPopup.hButtonSmall + count switch { 1 => -10, 2 => 10, _ => 0 };
        var top = Canvas.cameraList.y + GridRows * (wCell + hd) + footerHeight / 2 - count * spacing / 2;
        top = Math.Min(top, y + h - hDuBox - count * spacing);
        foreach (var button in (ReadOnlySpan<Command?>)[center, left, right])
        {
            if (button != null)
            {
                button.x = x + w - PaintPopup.wButtonSmall / 2 - 20;
                button.y = top;
                top += spacing;
            }
        }
    }
}
