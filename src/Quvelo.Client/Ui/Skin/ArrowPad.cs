namespace Quvelo.Client.Ui.Skin;

/// <summary>The four arrows with which a fish is reeled in.</summary>
internal sealed class ArrowPad
{
    private const int Size = 80;

    private readonly (TouchButton Button, int Picture, int X, int Y, int Answer)[] arrows =
    [
        (new(), Arrow.Right, Size, 0, 3),
        (new(), Arrow.Left, -Size, 0, 1),
        (new(), Arrow.Down, 0, Size, 4),
        (new(), Arrow.Up, 0, -Size, 2),
    ];

    public void Paint(MyGraphics g, int x, int y)
    {
        Canvas.resetTrans(g);
        foreach (var arrow in arrows)
        {
            var picture = PaintPopup.imgMuiIOS[arrow.Button.Frame][arrow.Picture];
            g.drawImage(picture, x + arrow.X, y + arrow.Y, MyGraphics.CENTER);
        }
    }

    /// <summary>The arrow tapped in this tick: 1 left, 2 up, 3 right, 4 down, -1 none.</summary>
    public int Update(int x, int y)
    {
        foreach (var arrow in arrows)
        {
            if (arrow.Button.Update(x + arrow.X - Size / 2, y + arrow.Y - Size / 2, Size, Size))
            {
                return arrow.Answer;
            }
        }

        return -1;
    }
}
