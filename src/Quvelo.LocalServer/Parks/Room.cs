namespace Quvelo.LocalServer.Parks;

/// <summary>A map that players can join, split into areas so that none gets too full.</summary>
/// <param name="Kind">The kind of its map, by which the client asks for it.</param>
/// <param name="Name">What it is called in menus.</param>
/// <param name="Areas">How many areas it has.</param>
/// <param name="Capacity">How many players an area takes.</param>
/// <param name="IsIndoors">No weather reaches it.</param>
public sealed record Room(int Kind, string Name, int Areas = 10, int Capacity = 20, bool IsIndoors = false);
