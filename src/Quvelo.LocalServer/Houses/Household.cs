namespace Quvelo.LocalServer.Houses;

/// <summary>What a player's houses have in common.</summary>
/// <param name="Owner">The player.</param>
/// <param name="Type">The house that they live in.</param>
/// <param name="DoorLock">The hash of the password that visitors must give, if there is one.</param>
/// <param name="ChestLock">The hash of the chest's password, if there is one.</param>
/// <param name="ChestLevel">How often the chest has been enlarged.</param>
/// <param name="Hearts">The money ("Tim") of the house shop.</param>
/// <param name="HasGift">The housewarming gift has been taken.</param>
public sealed record Household(
    int Owner,
    int Type = Home.Cottage,
    string? DoorLock = null,
    string? ChestLock = null,
    int ChestLevel = 0,
    int Hearts = 0,
    bool HasGift = false);
