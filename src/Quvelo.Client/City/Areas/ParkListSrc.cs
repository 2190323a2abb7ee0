/*
 * Lets the player pick one of a park's areas from a scrolling grid drawn over another screen.
 * setList takes the crowd levels and fixes the pop-up's place and scroll range; switchToMe with a
 * screen must come before update or paint, since both use the screen it stores. A confirmed pick
 * or the close button closes the list camera and goes back to that screen, and a pick then also
 * sends the join request.
 */
namespace Quvelo.Client.City.Areas;

/// <summary>
/// The area chooser: a pop-up grid of a park's numbered areas, each with an icon of how crowded it is.
/// </summary>
public class ParkListSrc : MyScreen
{
    private const int Columns = 4;
    private const int VisibleRows = 4;

    public static ParkListSrc? instance;

    private readonly FrameImage imgIcon = new(Image.load("temp/parkIcon"), 34 * hd, 16 * hd);
    private readonly Image imgPlot = Image.load("temp/areaPlot");
    private readonly Image imgFocus = Image.load("temp/statfocus");
    private readonly TouchButton closeButton = new();

    /// <summary>The side of a cell.</summary>
    private readonly int w = Canvas.stypeInt * 50;

    /// <summary>The crowd level of each area.</summary>
    private int[] listBoard = [];
    /// <summary>
    /// Read by the same index as listBoard, so setList replaces both together.
    /// </summary>
    private string[] numbers = [];
    private MyScreen lastScr = null!;
    private int x, y;

    /// <summary>
    /// The extra ten leaves five on either side of the columns, matching the shift in paintGrid.
    /// </summary>
    private int wAll => (Columns * w) + 10;

    private int h => VisibleRows * w;

    protected override MyScreen? underneath => lastScr;

    public static ParkListSrc gI() => instance ??= new ParkListSrc();

    public void setList(int[] levels)
    {
        listBoard = levels;
        numbers = [.. Enumerable.Range(0, levels.Length).Select(area => $"{area}")];
        x = Canvas.hw - (wAll / 2);
        y = (Canvas.hCan / 2) + (20 * hd) - (h / 2);
        // Rounded up so that a part-filled last row can be reached: 9 areas give (9 + 3) / 4 = 3
        // rows.
        var rows = (levels.Length + Columns - 1) / Columns;
        Canvas.cameraList.setInfo(x, y, w, w, Columns * w, rows * w, Columns * w, h - hDuBox, levels.Length);
    }

    public void switchToMe(MyScreen last)
    {
        switchToMe();
        lastScr = backgroundOver(last);
        selected = 0;
        isHide = true;
    }

    public override void setSelected(int se, bool iss)
    {
        if (se < 0 || se >= listBoard.Length)
        {
            return;
        }

        // Choosing another area only moves the selection; confirming the selected one joins it.
        // Area 0 is selected on opening, so it needs no earlier press.
        if (iss && se == selected)
        {
            doSelect();
        }

        selected = se;
    }

    public override void updateKey()
    {
        if (closeButton.Update(x + wAll - (10 * hd) - 3, y - (20 * hd), 40 * hd, 40 * hd))
        {
            dismiss();
        }

        base.updateKey();
    }

    public override void update() => lastScr.update();

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        lastScr.paintMain(g);
        Canvas.resetTransNotZoom(g);
        Canvas.paint.paintPopupBack(g, x - (10 * hd), y, wAll + (20 * hd), h, closeButton.Frame, false);
        PanelScenery.PaintStreet(g, x + (wAll / 2), y + h, y + ((listBoard.Length + Columns - 1) / Columns * w));
        paintGrid(g);
        base.paint(g);
    }

    private void doSelect()
    {
        dismiss();
        ParkService.gI().doJoinPark(MapScr.roomID, selected);
    }

    private void dismiss()
    {
        Canvas.cameraList.close();
        lastScr.switchToMe();
    }

    private void paintGrid(MyGraphics g)
    {
        g.translate(x + 5, y);
        // Set before the scroll shift, so the window stands still while the cells move beneath it.
        g.setClip(0, 4 * hd, (Columns * w) + 2, h - hDuBox);
        g.translate(0, (3 * hd) - CameraList.cmy);
        if (!isHide)
        {
            g.drawImage(imgFocus, centreX(selected), centreY(selected), MyGraphics.CENTER);
        }

        // Starts a row early and spans six rows, so cells cut by either edge are still drawn:
        // scrolled by 100 with cells of 50, it covers areas 4 to 27.
        var first = Math.Max(0, (int)((CameraList.cmy / w * Columns) - Columns));
        var end = Math.Min(listBoard.Length, first + (Columns * (VisibleRows + 2)));
        for (var area = first; area < end; area++)
        {
            int left = centreX(area), top = centreY(area);
            g.drawImage(imgPlot, left, top, MyGraphics.CENTER);
            // The crowd level is itself the frame number.
            imgIcon.drawFrame(listBoard[area], left, top, 0, MyGraphics.CENTER, g);
            Canvas.smallFontYellow.drawString(g, numbers[area], left, top - (hSmall / 2), FontX.CENTER);
        }
    }

    private int centreX(int area) => (area % Columns * w) + (w / 2);

    private int centreY(int area) => (area / Columns * w) + (w / 2);
}
