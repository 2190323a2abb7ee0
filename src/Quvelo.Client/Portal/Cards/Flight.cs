namespace Quvelo.Client.Portal.Cards;

/// <summary>How far a card has come on the way to its target.</summary>
public enum Flight
{
    AtRest = -1,
    Landed = 0,
    UnderWay = 1,

    /// <summary>In the last fifth of the way.</summary>
    Arriving = 2,

    /// <summary>In the first quarter of the way.</summary>
    Leaving = 3,
}
