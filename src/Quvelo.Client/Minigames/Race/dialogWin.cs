namespace Quvelo.Client.Minigames.Race;

/// <summary>The result of a race. It has no commands: the next betting phase closes it.</summary>
/// <param name="idPet">The winning pet.</param>
/// <param name="name">Its name.</param>
/// <param name="rate">What a stake on it was multiplied by.</param>
/// <param name="tienCuoc">The player's stake.</param>
/// <param name="tienAn">The winnings.</param>
/// <param name="tienThue">The tax on them.</param>
/// <param name="received">What is left for the player.</param>
public sealed class dialogWin(int idPet, string name, int rate, int tienCuoc, int tienAn, int tienThue, int received)
    : Face
{
    private const int wPopupWin = 200 * hd;
    private const int Lines = 11;

    private static readonly Image imgPodium = Image.load("race/popup/podium");

    public readonly int ratePet = rate;

    /// <summary>The money that the player receives.</summary>
    public readonly int tienNhanDuoc = received;

    private readonly (string Label, string Amount)[] rows =
    [
        (T.raceStake, Canvas.getMoneys(tienCuoc)),
        (T.raceWinnings, Canvas.getMoneys(tienAn)),
        (T.raceTax, Canvas.getMoneys(tienThue)),
        (T.raceReceived, Canvas.getMoneys(received)),
    ];

    public override void paint(MyGraphics g)
    {
        if (Canvas.currentDialog != null)
        {
            return;
        }

        var (font, hPopupWin) = (Canvas.normalFont, Lines * hNormal);
        var (x, y) = (Canvas.hw - wPopupWin / 2, (Canvas.h - hPopupWin) / 2);
        Canvas.resetTrans(g);
        Canvas.paint.paintPopupBack(g, x, y, wPopupWin, hPopupWin, -1, false);

        y += hNormal / 2;
        font.drawString(g, RaceScr.gI().timeStart.Text, Canvas.hw, y, FontX.CENTER);
        font.drawString(g, T.raceWinner, Canvas.hw, y + hNormal, FontX.CENTER);
        Canvas.borderFont.drawString(g, name, Canvas.hw, y + 2 * hNormal, FontX.CENTER);

        y += 6 * hNormal;
        g.drawImage(imgPodium, Canvas.hw, y, MyGraphics.BOTTOM_HCENTER);
        RaceScr.gI().findPet(idPet)?.paintRow(g, 0, Canvas.hw, y - 12 * hd);
        foreach (var (label, amount) in rows)
        {
            font.drawString(g, label, x + 10 * hd, y, FontX.LEFT);
            font.drawString(g, amount, x + wPopupWin - 20 * hd, y, FontX.RIGHT);
            y += hNormal;
        }
    }
}
