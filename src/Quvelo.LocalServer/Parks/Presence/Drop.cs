namespace Quvelo.LocalServer.Parks.Presence;

/// <summary>Something that lies on the ground, shown as an icon, and is worth xu to whoever picks it up.</summary>
public sealed record Drop(int Id, int Icon, int Xu, int X, int Y)
{
    /// <summary>The wire's type of a drop that is drawn as an icon rather than as a part.</summary>
    internal const int IconType = 1;
}
