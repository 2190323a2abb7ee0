namespace Quvelo.Client.Portal.Phom;

/// <summary>Whether the raised cards may take the last discard.</summary>
public enum EatCheck
{
    Allowed,
    TooManyCards,
    TooFewCards,
    NoMeld,
}
