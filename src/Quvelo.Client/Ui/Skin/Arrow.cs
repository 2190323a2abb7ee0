namespace Quvelo.Client.Ui.Skin;

/// <summary>The second index of <see cref="PaintPopup.imgMuiIOS"/>.</summary>
public static class Arrow
{
    public const int Up = 0;
    public const int Down = 1;
    public const int Left = 2;
    public const int Right = 3;
}
