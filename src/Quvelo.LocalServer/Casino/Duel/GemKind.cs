namespace Quvelo.LocalServer.Casino.Duel;

/// <summary>The gems, in the order of their pictures.</summary>
public enum GemKind
{
    Sword,
    Shield,
    Heart,
    Magic,
    Fire,
    Diamond,
}
