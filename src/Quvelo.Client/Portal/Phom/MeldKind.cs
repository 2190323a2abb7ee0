namespace Quvelo.Client.Portal.Phom;

/// <summary>The kind of a meld, numbered as an eat request carries it.</summary>
public enum MeldKind
{
    None = -1,
    Set = 0,
    Run = 1,
}
