namespace Quvelo.Tests.Journeys.Portal;

/// <summary>The icons of the portal's menu.</summary>
public enum MenuEntry
{
    TienLen,
    Phom,
    Diamond,
    BauCua,
    BaLa,
    Chips,
}
