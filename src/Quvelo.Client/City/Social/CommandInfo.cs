/*
 * Lays out one info card from a player and an optional partner. The constructor turns the amounts
 * and the relation's level into text once, so later changes to those numbers need a new card.
 * Painting moves the origin as it goes: the plates, amounts and figures count from the card's
 * corner, then the bars from yLine. The popup's size is read when the card is made, so it must be
 * set by then.
 */
namespace Quvelo.Client.City.Social;

/// <summary>The info card, a whole tab of the item grid: a player's money, figure and partner, and six bars.</summary>
public sealed class CommandInfo : Command
{
    private const int hd = QvMain.hd;
    private const int Margin = 20 * hd;
    private const int yBackG = 25 * hd;
    private const int PlateInset = 7 * hd;
    private const int MoneyRow = 23 * hd;

    private readonly MyInfoScr pictures = MyInfoScr.gI();
    private readonly int w = PopupShop.w, h = PopupShop.h;
    private readonly Quvelo quvelo;
    private readonly Couple? couple;
    private readonly string relationLevel;
    private readonly (int Icon, string Text)[] amounts;
    private readonly IndexBars bars;

    public CommandInfo(Quvelo player, Couple? couple)
    {
        quvelo = player;
        this.couple = couple;
        // This turns the player object itself, not a copy, so the new direction outlasts the card.
        player.direct = Base.RIGHT;
        // Without a couple this is just "+%", which is not drawn because paintFigures returns
        // before reaching it.
        relationLevel = $"{couple?.level}+{couple?.perLevel}%";
        bars = new IndexBars(player, Margin, w - Margin);
        amounts =
        [
            (MyInfoScr.XuIcon, Canvas.getMoneys(player.money[Quvelo.XU])),
            (MyInfoScr.GoldIcon, Canvas.getMoneys(player.money[Quvelo.LUONG])),
            (MyInfoScr.LockedGoldIcon, Canvas.getMoneys(player.luongKhoa)),
            (MyInfoScr.ChipsIcon, Canvas.getMoneys(player.money[Quvelo.XENG])),
            (MyInfoScr.LevelIcon, $"{player.lvMain}+{player.perLvMain}%"),
        ];
    }

    /// <summary>
    /// The top of the lower plate's contents is counted up from the bottom: with h 400 and bars 120
    /// high it is 196.
    /// </summary>
    private int yLine => h - 84 - bars.Height;

    private int backMiddle => w - (pictures.imgBack.w / 2) - Margin;

    private int backBottom => yBackG + pictures.imgBack.h;

    /// <summary>Keeps the relation's button under the couple's picture.</summary>
    public override void update()
    {
        // The button is placed in screen coordinates, so the popup's own position is added to the
        // card's measures.
        if (PopupShop.gI().left is { } button)
        {
            button.x = PopupShop.x + backMiddle;
            button.y = PopupShop.y + PaintPopup.hButtonSmall + backBottom + 20;
        }
    }

    public override void paint(MyGraphics g, int x, int y)
    {
        // The clip and all later coordinates count from this shifted origin, so the shift has to
        // come first.
        g.translate(-8 * hd, -40 * hd);
        g.setClip(0, 0, w, h);
        Plate.City.Paint(g, PlateInset, 18 * hd, w - pictures.imgBack.w - Margin - (2 * PlateInset), Plate.MaxHeight);
        Plate.City.Paint(g, PlateInset, yLine - 8, w - (2 * PlateInset), h - yLine - PaintPopup.hTab + 6);
        paintAmounts(g);
        paintFigures(g);
        // This has to follow the amounts and figures, which count from the card's top. The offset
        // below centres the bars above the tab row: h - yLine is 84 plus their height, so a tab
        // row of 40 gives (84 - 40) / 2 - 2 = 20.
        g.translate(0, yLine);
        bars.Paint(g, ((h - yLine - PaintPopup.hTab - bars.Height) / 2) - 2);
    }

    private void paintAmounts(MyGraphics g)
    {
        var font = Canvas.normalFont;
        for (var row = 0; row < amounts.Length; row++)
        {
            var middle = (MoneyRow / 2) + (row * MoneyRow) + (20 * hd);
            g.drawImage(pictures.imgIcon[amounts[row].Icon], (MoneyRow / 2) + (16 * hd), middle, MyGraphics.CENTER);
            font.drawString(g, amounts[row].Text, MoneyRow + (16 * hd), middle - (font.getHeight() / 2), FontX.LEFT);
        }
    }

    private void paintFigures(MyGraphics g)
    {
        var (back, shadow, font) = (pictures.imgBack, pictures.imgShadow, Canvas.fontBlu);
        var ground = backBottom - (10 * hd);
        g.drawImage(back, w - back.w - Margin, yBackG + (3 * hd), 0);
        quvelo.paintIcon(g, w + (10 * hd) - back.w, ground, true);
        if (couple is null)
        {
            g.drawImage(shadow, w - (40 * hd) - (shadow.w / 2), ground - (shadow.h / 2), MyGraphics.CENTER);
            return;
        }

        var waist = backBottom - (shadow.h / 2);
        couple.friend.paintIcon(g, w - (30 * hd) - (shadow.w / 2), ground, true);
        font.drawString(g, couple.tenQuanHe, backMiddle, waist - (16 * hd) - font.getHeight(), FontX.CENTER);
        QuveloData.paintImg(g, couple.idImage, backMiddle, waist - (5 * hd), MyGraphics.CENTER);
        // The shift by half a percent sign centres the rest of the text, leaving the sign to hang
        // out on the right.
        font.drawString(g, relationLevel, backMiddle + (font.getWidth("%") / 2), waist + (5 * hd), FontX.CENTER);
    }
}
