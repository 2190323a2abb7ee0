namespace Quvelo.Client.Ui.Skin;

/// <summary>
/// The skin: everything whose look or layout depends on the resolution. The one skin of a run is
/// <see cref="Canvas.paint"/>.
/// </summary>
public interface IPaint
{
    // Layout and language

    void init();

    /// <summary>Lays out the soft-key row. Lowers <see cref="Canvas.h"/>, so reset that before every call.</summary>
    void initPos();

    void initPosLogin(LoginScr lg, int h0);
    void initPosPhom();
    int initShop();

    /// <summary>Loads the text table and the place labels of the language chosen in the options.</summary>
    void setLanguage();

    /// <summary>Sets the place labels: 0 Vietnamese, anything else English.</summary>
    void initString(int type);

    // Picture groups. "Lotrix" is the card portal.

    void loadImgQuvelo();
    void clearImgQuvelo();
    void initLotrix();
    void resetLotrix();
    void initImgCard();
    void resetCasino();
    void initImgBoard(int type);
    void initReg();

    // The city's soft keys

    void paintCmd(MyGraphics g, Command? left, Command? center, Command? right);
    void paintButton(MyGraphics g, int x, int y, int index, string text);

    /// <summary>The soft key under the pointer: 0 left, 1 centre, 2 right, -1 none.</summary>
    int collisionCmdBar(Command? left, Command? center, Command? right);

    /// <summary>Tracks which soft key is held.</summary>
    void setDrawPointer(Command? left, Command? center, Command? right);

    void paintBGCMD(MyGraphics g, int x, int y, int w, int h);

    // The portal's bottom bar

    void paintTabSoft(MyGraphics g);
    void paintCmdBar(MyGraphics g, Command? left, Command? center, Command? right);
    void updateKeyLx(Command? left, Command? center, Command? right);
    void paintTransMoney(MyGraphics g, int x, int y, int w, int h);

    // Frames

    /// <summary>The standard frame. <paramref name="countClose"/>: -1 no close button, 0 released, 1 pressed.</summary>
    void paintPopupBack(MyGraphics g, int x, int y, int w, int h, int countClose, bool isFull);

    /// <summary>A frame under a strip of tabs. Note that the height comes before the width.</summary>
    void paintBoxTab(
        MyGraphics g, int x, int y, int h, int w, int focusTab, int wSub, int wTab, int hTab, int numTab, int maxTab,
        int[]? count, int[]? colorTab, string name, int countCloseAll, int countText, bool isMenu, bool isFull,
        string[]? subName, float cmx, Image?[][]? imgIcon);

    void paintDefaultPopup(MyGraphics g, int x, int y, int w, int h);
    void paintBorderTitle(MyGraphics g, int x, int y, int w, int h);

    /// <summary>Dims the whole canvas.</summary>
    void paintTransBack(MyGraphics g);

    void paintDefaultBg(MyGraphics g);
    void paintDefaultScrList(MyGraphics g, string title, string subTitle, string check);

    // Small pieces

    void paintTextBox(MyGraphics g, int x, int y, int width, int height, TField tf, bool isFocus, int indexEraser);
    void paintCheckBox(MyGraphics g, int x, int y, int focus, bool isCheck);
    void paintSelect(MyGraphics g, int x, int y, int w, int h);
    void paintSelected(MyGraphics g, int x, int y, int w, int h);
    void paintSelected_2(MyGraphics g, int x, int y, int w, int h);
    void paintArrow(MyGraphics g, int index, int x, int y, int w, int indLeft, int indRight);
    void paintNormalFont(MyGraphics g, string str, int x, int y, int anthor, bool isSelect);
    int getWNormalFont(string str);
    void paintMoney(MyGraphics g, int x, int y);
    void paintLogo(MyGraphics g, int x, int y);
    void paintLineRoom(MyGraphics g, int x, int y, int xTo, int yTo);

    // The city

    /// <summary>Draws the icons along the top of the screen.</summary>
    void paintMSG(MyGraphics g);

    /// <summary>Moves a box on the canvas off the icons along the top that are shown.</summary>
    Box keepClearOfIcons(Box box);

    /// <summary>Handles touches on the icons along the top of the screen.</summary>
    void setBack();

    /// <summary>Offers a map tap (in drawn map coordinates) to the skin; false leaves it to the map.</summary>
    bool selectedPointer(int xF, int yF);

    /// <summary>The label of the place that the cell under a map point leads to, if any.</summary>
    string? doJoinGo(int x, int y);

    void setColorBar();

    // Character creation

    void paintPlayer(MyGraphics g, int index, int male, int countLeft, int countRight);
    void updateKeyRegister();

    // Cards

    void paintHalf(MyGraphics g, Card c);
    void paintHalfBackFull(MyGraphics g, Card c);
    void paintFull(MyGraphics g, Card c);
    void paintSmall(MyGraphics g, Card c, bool isCh);
    void setName(int index, BoardScr board);

    // Fishing

    void paintKeyArrow(MyGraphics g, int x, int y);

    /// <summary>The arrow tapped in this tick: 1 left, 2 up, 3 right, 4 down, -1 none.</summary>
    int updateKeyArr(int x, int y);

    // Hooks that a skin may leave empty

    void getSound(string path, int loop) { }
    void setAnimalSound<TAnimal>(MyVector<TAnimal> animalLists) { }
    void setSoundAnimalFarm() { }
    void clickSound() { }
    void setVirtualKeyFish(int index) { }
    void paintList(MyGraphics g, int w, int maxW, int maxH, bool isHide, int selected, int[] listBoard) { }
    void paintRoomList<TRoom>(MyGraphics g, MyVector<TRoom> roomList, int hSmall, int cmy) { }
}
