/*
 * Supplies positions, touch areas and drawing for single screens: login, registration, the card
 * tables, fishing and the city map. Some methods write coordinates straight into the screen's own
 * fields, and others draw or handle a touch on the spot. Painting and touch handling are separate
 * methods that repeat the same offsets, as paintPlayer and updateKeyRegister do, so a moved
 * picture needs its touch area moved too. The top bar, place labels and fishing arrows are left to
 * helper objects.
 */
namespace Quvelo.Client.Ui.Skin;

// The geometry that single screens leave to the skin.
public sealed partial class HDPaint
{
    // Half the size of a card picture.
    private const int wwCard = 72;
    private const int hhCard = 97;

    private const int ArrowPressTicks = 5;

    private readonly PlaceLabels placeLabels = new();
    private readonly ArrowPad fishingPad = new();

    /// <summary>
    /// Swaps the table of texts and then the place labels, so that both follow the chosen option.
    /// </summary>
    public void setLanguage()
    {
        var language = OptionScr.gI().mapFocus[OptionScr.LANGUAGE];
        Canvas.t = language == (int)Language.English ? new TE() : new T();
        initString(language);
    }

    /// <summary>
    /// Type 0 turns the English labels off; any other value turns them on.
    /// </summary>
    public void initString(int type) => placeLabels.IsEnglish = type != 0;

    public string? doJoinGo(int x, int y) => placeLabels.Of(LoadMap.getTypeMap(x, y));

    public bool selectedPointer(int xF, int yF) => MapTap.Handle(xF, yF);

    public void paintMSG(MyGraphics g) => topBar.Paint(g);

    public Box keepClearOfIcons(Box box) => topBar.KeepClear(box);

    /// <summary>
    /// Despite its name, this runs the top bar's update; paintMSG paints the same bar.
    /// </summary>
    public void setBack() => topBar.Update();

    public void paintKeyArrow(MyGraphics g, int x, int y) => fishingPad.Paint(g, x, y);

    /// <summary>
    /// Pass the same x and y as to paintKeyArrow, or the touch areas won't lie under the arrows.
    /// The result is 1 to 4 for an arrow and -1 for none.
    /// </summary>
    public int updateKeyArr(int x, int y) => fishingPad.Update(x, y);

    public int initShop() => 120;

    /// <summary>Has the city's bottom bar take its colour from the map.</summary>
    public void setColorBar()
    {
        // Takes the second tile of the bottom row. An index past the end of the map gives tile 0
        // rather than an exception.
        var tile = LoadMap.map.ElementAtOrDefault(LoadMap.wMap * (LoadMap.Hmap - 1) + 1);
        // Tile -1 or a tile sheet that isn't loaded leaves the colours as they are; the check on
        // nFrame also prevents a division by zero.
        if (tile != -1 && LoadMap.imgMap is { imgFrame: { } sheet, nFrame: > 0 } tiles)
        {
            // The sheet holds nFrame tiles per column: with 10 per column, tile 23 is in column 2,
            // row 3. The colour is that of the tile's top left pixel.
            var (column, row) = Math.DivRem(tile, tiles.nFrame);
            MyScreen.color = sheet.getPixel(column * tiles.frameWidth, row * tiles.frameHeight);
            MyScreen.colorBar = -1;
        }
    }

    /// <summary>
    /// Centres the box across the canvas and within the height h0. The height of tfUser must
    /// already be set, because the rows are spaced by it.
    /// </summary>
    public void initPosLogin(LoginScr lg, int h0)
    {
        const int width = 510, height = 310, gap = 30;
        lg.wLogin = width;
        lg.hLogin = height;
        lg.hCellNew = (height - 40) / 3;
        lg.yNew = 20;
        lg.xLogin = Canvas.hw - width / 2;
        lg.yLogin = h0 / 2 - height / 2;

        // With a field 50 high the step is 80, which puts the fields 34 and 114 below the top of
        // the box and the check box 184 below it.
        var rowStep = lg.tfUser.height + gap;
        lg.tfUser.width = lg.tfPass.width = 230;
        lg.tfUser.x = lg.tfPass.x = Canvas.hw - 35;
        lg.tfUser.y = lg.yLogin + gap + 4;
        lg.tfPass.y = lg.tfUser.y + rowStep;
        lg.xCheck = Canvas.hw - 125;
        lg.yCheck = lg.tfPass.y + rowStep - 10;
    }

    /// <summary>Draws the gender and style chooser, with the origin at the frame's top left corner.</summary>
    public void paintPlayer(MyGraphics g, int index, int male, int countLeft, int countRight)
    {
        const int top = PaintPopup.hTab;
        var width = PaintPopup.gI().w;
        var middle = width / 2;
        g.drawImage(imgFittingStage, middle, top + 80, MyGraphics.TOP_HCENTER);
        paintGenderButton(g, T.gender[0], male == Quvelo.MALE, middle - 41, top + 45);
        paintGenderButton(g, T.gender[1], male == Quvelo.FEMALE, middle + 41, top + 45);
        // Dividing by 3 turns the press counters into picture indexes: 3 to 5 give the pressed set
        // 1, and 0 to 2 give set 0.
        paintArrow(g, index, middle - 90, top + 130, 180, countLeft / 3, countRight / 3);
        GameMidlet.quvelo.paintIcon(g, middle + 1, top + 160, false);
        Canvas.resetTrans(g);
    }

    public void updateKeyRegister()
    {
        if (!Canvas.isPointerClick)
        {
            return;
        }

        var screen = RegisterScr.gI();
        var frame = PaintPopup.gI();
        // Touches come in canvas coordinates, so the frame's position is added here, while
        // paintPlayer draws relative to the frame.
        int middle = frame.x + frame.w / 2, top = frame.y + PaintPopup.hTab;
        // One box spans both gender buttons and is split at the middle; a touch exactly on the
        // middle counts as female.
        if (Canvas.isPoint(middle - 81, top + 15, 162, 60))
        {
            screen.male = Canvas.px < middle ? Quvelo.MALE : Quvelo.FEMALE;
            screen.getQuveloPart();
        }
        else if (Canvas.isPoint(middle - 130, top + 90, 80, 80))
        {
            screen.index = 1;
            screen.setKeyLeftRight(-1);
            screen.countLeft = ArrowPressTicks;
        }
        else if (Canvas.isPoint(middle + 50, top + 90, 80, 80))
        {
            screen.index = 1;
            screen.setKeyLeftRight(1);
            screen.countRight = ArrowPressTicks;
        }
        else
        {
            // A click that hits nothing is left unconsumed for other handlers.
            return;
        }

        Canvas.isPointerClick = false;
    }

    /// <summary>
    /// Places the rows of open cards of the Phỏm table: top, left, bottom, right. A row's anchor
    /// says which of its ends stays put as it grows.
    /// </summary>
    public void initPosPhom()
    {
        // The top seat's two rows start 66 pixels either side of the middle and grow away from it.
        // The side seats have their open cards at 154 and their melds below at 256.
        const int topRow = 54, upperRow = 154, lowerRow = 256, besideTopSeat = 66, sideMargin = 150;
        int w = Canvas.w, hw = Canvas.hw;
        // With w = 800 and hw = 400, the anchors lie at x = 334, 150, 400 and 650.
        PBoardScr.posCardShow =
        [
            new(hw - besideTopSeat, topRow, FontX.RIGHT),
            new(sideMargin, upperRow, FontX.LEFT),
            new(hw, lowerRow, FontX.CENTER),
            new(w - sideMargin, upperRow, FontX.RIGHT),
        ];

        // The player's own melds lie left of the hand, which is short once they have left it.
        PBoardScr.posCardEat =
        [
            new(hw + besideTopSeat, topRow, FontX.LEFT),
            new(sideMargin, lowerRow, FontX.LEFT),
            new(20, PBoardScr.posCard.y, FontX.LEFT),
            new(w - sideMargin, lowerRow, FontX.RIGHT),
        ];
    }

    /// <summary>
    /// Draws the whole card, centred on its x and y, with the back for cardID -1. The three methods
    /// below all come here.
    /// </summary>
    public void paintHalf(MyGraphics g, Card c)
    {
        var picture = c.cardID == -1 ? imgCardBg : imgCardIcon?[c.picture];
        g.drawImage(picture, c.x - wwCard, c.y - hhCard, 0);
    }

    public void paintHalfBackFull(MyGraphics g, Card c) => paintHalf(g, c);

    public void paintFull(MyGraphics g, Card c) => paintHalf(g, c);

    public void paintSmall(MyGraphics g, Card c, bool isCh) => paintHalf(g, c);

    /// <summary>
    /// The index must be valid in the name list that isLotrix selects. The board also becomes the
    /// screen that CasinoMsgHandler refers to.
    /// </summary>
    public void setName(int index, BoardScr board)
    {
        RoomListLxScr.title = (lxMainMenu.isLotrix ? T.nameCasinoLotrix : T.nameCasino)[index];
        CasinoMsgHandler.curScr = board;
    }

    private void paintGenderButton(MyGraphics g, string caption, bool isChosen, int x, int y)
    {
        // Frame 0 is the chosen look. Without the picture only the caption is drawn.
        imgRegGender?.drawFrame(isChosen ? 0 : 1, x, y, 0, MyGraphics.CENTER, g);
        Canvas.blackF.drawString(g, caption, x, y - QvMain.hBlack / 2, FontX.CENTER);
    }
}
