namespace Quvelo.Client.Ui;

/// <summary>The two ways in which the UI places a picture.</summary>
public static class Anchor
{
    public const int TopLeft = 0;
    public const int Centre = MyGraphics.HCENTER | MyGraphics.VCENTER;
}
