/*
 * Draws what the player sees while bets are taken. paintBetting is called by paint on each frame
 * and chooses between the stake grid and the popup, which holds the pet list and a panel about one
 * pet. Positions come from the same constants and helpers as the touch tests, and the pressed look
 * comes from the indexes and flags those tests set, so a change of layout must suit both.
 */
using System.Globalization;

namespace Quvelo.Client.Minigames.Race;

// Drawing the betting popup, with the panel about one pet, and the grid of stakes.
public sealed partial class RaceScr
{
    /// <summary>
    /// The panel is as high as the pet list and ends at 9 + 138 = 147, which leaves a gap of 3
    /// before the list at 150, all times hd.
    /// </summary>
    private const int xInfo = 9 * hd, yInfo = 23 * hd, wInfo = 138 * hd, Hinfo = 211 * hd;
    private const int ListColor = 0x9ED6FF;
    private const int ClockFrame = 0, CoinsFrame = 1;

    /// <summary>
    /// Shares its index with iMoney, so a cell's caption matches the stake that is sent for it.
    /// </summary>
    private static readonly string[] stakeCaptions =
        Array.ConvertAll(iMoney, stake => stake.ToString(CultureInfo.InvariantCulture));

    private readonly FrameImage imgInfo = new(Image.load("race/popup/tile1"), 20 * hd, 20 * hd);
    private readonly FrameImage imgBackpet = new(Image.load("race/popup/bt1"), PictureSize, PictureSize);
    private readonly FrameImage imgBackMoney = new(Image.load("race/popup/bt0"), ButtonWidth, ButtonHeight);
    private readonly FrameImage imgTime = new(Image.load("race/popup/time"), 14 * hd, 14 * hd);
    private readonly Image imgRate = Image.load("race/popup/rate");
    private readonly NumberText purse = new(xu => Canvas.getMoneys(xu));

    /// <summary>The last pet that the server has told about.</summary>
    private PetCard? petInfo;

    /// <summary>
    /// The card stays until the next one replaces it; doOpenRace asks for the first pet's card when
    /// betting opens.
    /// </summary>
    public void onPetInfo(PetCard card) => petInfo = card;

    private void paintBetting(MyGraphics g)
    {
        // The grid takes the popup's place and is drawn even while a dialog is open, whereas the
        // popup is hidden by one.
        if (isDC)
        {
            paintDC(g);
        }
        else if (Canvas.currentDialog == null && listPet != null)
        {
            paintPopup(g, listPet);
        }
    }

    private void paintPopup(MyGraphics g, PetRace[] pets)
    {
        Canvas.paint.paintPopupBack(g, xPopup, yPopup, wPopup, hPopup, isLeavePressed ? 1 : 0, false);
        Canvas.normalFont.drawString(g, T.datCuoc, xPopup + wPopup / 2, yPopup + 6 * hd, FontX.CENTER);
        MenuNPC.paintPopupTilte(g, xPopup + xInfo, yPopup + yInfo, wInfo, Hinfo, imgInfo, -1);
        MenuNPC.paintPopupTilte(g, xPopup + xDC, yPopup + yDC, wDC, hDC, MenuNPC.imgDc, ListColor);
        // The touch test covers PetCount rows, so the list must hold that many pets for drawing
        // and touch to agree.
        for (var row = 0; row < pets.Length; row++)
        {
            paintPetRow(g, pets[row], row);
        }

        // Until the first card arrives the panel stays an empty frame.
        if (petInfo != null)
        {
            paintPetInfo(g, petInfo, xPopup + xInfo, yPopup + yInfo);
        }
    }

    private void paintPetRow(MyGraphics g, PetRace pet, int row)
    {
        var top = rowTop(row);
        imgBackpet.drawFrame(row == indexPet ? 1 : 0, pictureLeft, top, 0, g);
        QuveloData.paintImg(g, pet.idIcon, pictureLeft + PictureSize / 2, top + PictureSize / 2, MyGraphics.CENTER);
        // The button fills 4 to 29 of the row's touch area, which is 31 high (times hd). Its
        // caption changes to the bet once money rides on the pet.
        paintButton(g, pet.money > 0 ? pet.betCaption : T.datCuoc, buttonLeft, top + 4 * hd, row == indexMoney);
        // Drawn after the picture, so that the badge lies on top of it.
        paintRate(g, pet, pictureLeft + PictureSize - hd, top + PictureSize - 5 * hd);
    }

    /// <summary>The odds stand on a badge at the picture's corner, since they would be lost against the pet.</summary>
    private void paintRate(MyGraphics g, PetRace pet, int x, int y)
    {
        var font = Canvas.smallFontYellow;
        g.drawImage(imgRate, x, y, MyGraphics.CENTER);
        font.drawString(g, pet.rateCaption, x, y - font.getHeight() / 2, FontX.CENTER);
    }

    private void paintButton(MyGraphics g, string caption, int x, int y, bool isPressed)
    {
        imgBackMoney.drawFrame(isPressed ? 1 : 0, x, y, 0, g);
        // The caption sinks by 4 pixels with the press: at hd 1 its middle goes from y + 12 - 3 =
        // y + 9 to y + 13.
        var faceMiddle = y + ButtonHeight / 2 + (isPressed ? 1 : -3);
        Canvas.normalFont.drawString(g, caption, x + ButtonWidth / 2, faceMiddle - hNormal / 2, FontX.CENTER);
    }

    private void paintPetInfo(MyGraphics g, PetCard card, int x, int y)
    {
        const int Margin = 10 * hd;
        var (font, lineHeight) = (Canvas.normalFont, hNormal + 5 * hd);
        font.drawString(g, card.namePetInfo, x + wInfo / 2, y + 6 * hd, FontX.CENTER);
        QuveloData.paintImg(g, card.idImgPeInfo, x + wInfo / 2, y + 49 * hd, MyGraphics.CENTER);
        paintFact(0, T.raceWins, card.winText);
        paintFact(1, T.raceRate, card.rateText);
        paintFact(2, T.raceForm, card.phongDo);
        paintFact(3, T.raceHealth, card.sucKhoe);
        // The counters are stacked up from the bottom margin, centred one and a half lines and
        // half a line above it. With a line height of 20 that is 30 and 10, so they sit exactly
        // one line apart.
        paintCounter(ClockFrame, timeRemain.Text, y + Hinfo - Margin - 3 * lineHeight / 2);
        paintCounter(CoinsFrame, purse.Of(own.getMoney()), y + Hinfo - Margin - lineHeight / 2);

        void paintFact(int line, string label, string value)
        {
            // Facts run down from a fixed offset below the picture while the counters are placed
            // from the bottom, so another fact uses up the space between them.
            var top = y + 81 * hd + line * lineHeight;
            font.drawString(g, label, x + Margin, top, FontX.LEFT);
            font.drawString(g, value, x + wInfo - Margin, top, FontX.RIGHT);
        }

        void paintCounter(int frame, string value, int middle)
        {
            // The icon is centred on middle but text is placed by its top, hence the half text
            // height taken off below.
            imgTime.drawFrame(frame, x + Margin, middle, 0, MyGraphics.VCENTER, g);
            font.drawString(g, value, x + Margin + imgTime.frameWidth + 4 * hd, middle - hNormal / 2, FontX.LEFT);
        }
    }

    private void paintDC(MyGraphics g)
    {
        // The last row of stakes reaches the bottom of the grid, so the frame is drawn a little lower.
        const int Height = hSelectDC + 6 * hd;
        Canvas.paint.paintPopupBack(g, xSelectDC, ySelectDC, wSelectDC, Height, isClosePressed ? 1 : 0, false);
        Canvas.normalFont.drawString(g, T.betBoard, xSelectDC + wSelectDC / 2, ySelectDC + 10 * hd, FontX.CENTER);
        for (var cell = 0; cell < iMoney.Length; cell++)
        {
            // The button is drawn hd below the cell's top; the touch area starts at that top and
            // is hd higher than the button, so it covers all of it.
            paintButton(g, stakeCaptions[cell], stakeLeft(cell), stakeTop(cell) + hd, cell == indexDC);
        }
    }
}
