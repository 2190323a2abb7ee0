namespace Quvelo.Client.World.Parts;

/// <summary>A part that has only an icon and is never worn.</summary>
public class PartSmall : Part;
