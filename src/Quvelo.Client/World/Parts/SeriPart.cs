namespace Quvelo.Client.World.Parts;

/// <summary>One worn or owned part.</summary>
public class SeriPart
{
    public int idPart;

    /// <summary>How far it has worn out, as the server counts it.</summary>
    public int time;
    public string? expireString;

    public SeriPart()
    {
    }

    public SeriPart(int idPart)
    {
        this.idPart = idPart;
    }
}
