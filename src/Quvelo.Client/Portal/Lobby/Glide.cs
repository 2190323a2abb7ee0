namespace Quvelo.Client.Portal.Lobby;

/// <summary>A coordinate that eases towards its target.</summary>
public struct Glide
{
    private int carry;

    public int Position { get; set; }

    public void StepTowards(int target) => Position += Easing.Step(target - Position, ref carry);
}
