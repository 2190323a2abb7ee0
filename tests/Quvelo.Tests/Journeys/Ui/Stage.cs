using Quvelo.Client.Basics;
using Quvelo.Client.Gfx;
using Quvelo.Client.Shell;
using Quvelo.Client.Ui.Menus;
using Quvelo.Client.Ui.Popups;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Ui;

/// <summary>
/// A bare screen on which to open one widget at a time. It notes what the widget runs. No screen of the game opens a
/// widget with rows, cells or buttons of a test's own, so a journey on the stage sets its widget up inside the client,
/// and from then on acts on it only as a player does.
/// </summary>
internal sealed class Stage : MyScreen
{
    private static readonly List<string> Notes = [];

    public static Player Enter(LocalTown town, Language? language = null)
    {
        var player = town.Launch(new GameSettings { Language = language });

        // The stage is the tests' own screen, which no player can open.
        player.Inside(() =>
        {
            Canvas.paint.loadImgQuvelo();
            new Stage().switchToMe();
        });
        return player;
    }

    /// <summary>What has been run since the last call, as the stage's own buttons noted it inside the client.</summary>
    public static string[] Ran(Player player) => player.Inside(() =>
    {
        string[] notes = [.. Notes];
        Notes.Clear();
        return notes;
    });

    public static void Note(string what) => Notes.Add(what);

    public static Command Button(string caption) => new(caption, () => Note(caption));

    public static MyVector<Command> Rows(params string[] captions) => ListOf(captions.Select(Button));

    /// <summary>Cells called "Món 0", "Món 1" and so on.</summary>
    public static MyVector<Command> Cells(int count, int offset) =>
        ListOf(Enumerable.Range(0, count).Select(i => new Cell(i, offset)));

    public override void update()
    {
    }

    public override void setSelected(int se, bool iss)
    {
        if (iss)
        {
            Note("cell " + se);
        }
    }

    public override void paintMain(MyGraphics g)
    {
        Canvas.resetTrans(g);
        PaintPopup.fill(0, 0, Canvas.w, 300, 0x5DBEF7, g);
        PaintPopup.fill(0, 300, Canvas.w, 150, 0xF3DFB8, g);
        PaintPopup.fill(0, 450, Canvas.w, 90, 0x8FD16A, g);
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        base.paint(g);
    }

    private static MyVector<Command> ListOf(IEnumerable<Command> commands)
    {
        var list = new MyVector<Command>();
        foreach (var command in commands)
        {
            list.addElement(command);
        }

        return list;
    }

    private sealed class Cell(int index, int offset) : Command("Món " + index, () => Note("Món " + index))
    {
        private static readonly int[] Icons = [2, 7, 8, 9, 10, 11, 12, 13, 19, 21, 22];

        public override void paint(MyGraphics g, int x, int y) =>
            Menu.imgSellect.drawFrameXY(Icons[index % Icons.Length], x + offset, y + offset, MyGraphics.CENTER, g);

        public override void update()
        {
            if (PopupShop.focus == index)
            {
                PopupShop.resetIsTrans();
                PopupShop.addStr("Hàng số " + index);
                PopupShop.addStr("Giá 1.200xu, dùng được trong ba mươi ngày");
            }
        }
    }
}
