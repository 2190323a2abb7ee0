namespace Quvelo.Client.Ui;

/// <summary>
/// A button that fires when a press that began on it is released without having slid off. It consumes that press
/// and its release.
/// </summary>
public sealed class TouchButton
{
    private bool isTracking;

    public bool IsPressed { get; private set; }

    /// <summary>The picture to draw: 0 released, 1 pressed.</summary>
    public int Frame => IsPressed ? 1 : 0;

    /// <summary>One tick of touch handling for the button's box; true when it fires.</summary>
    public bool Update(int x, int y, int w, int h)
    {
        var isOver = Canvas.isPoint(x, y, w, h);
        if (Canvas.isPointerClick)
        {
            isTracking = IsPressed = isOver;
            Canvas.isPointerClick = !isOver;
        }

        if (!isTracking)
        {
            return false;
        }

        IsPressed &= isOver;
        if (!Canvas.isPointerRelease)
        {
            return false;
        }

        Canvas.isPointerRelease = false;
        var fires = IsPressed;
        Reset();
        return fires;
    }

    public void Reset() => isTracking = IsPressed = false;
}
