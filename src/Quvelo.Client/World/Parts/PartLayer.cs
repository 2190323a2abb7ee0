namespace Quvelo.Client.World.Parts;

/// <summary>The drawing layers that the game treats specially. A character is drawn in ascending order.</summary>
public static class PartLayer
{
    public const int Pet = -1;
    public const int Bottom = 10;
    public const int Top = 20;
    public const int Body = 30;
    public const int Face = 40;
    public const int Hair = 50;

    /// <summary>The only accessory that stays on while farming.</summary>
    public const int Glasses = 52;
    public const int Hat = 60;
    public const int Hand = 70;
}
