namespace Quvelo.LocalServer.Accounts;

/// <param name="IsIssued">The server made up the name and password, and the player has not chosen their own.</param>
public sealed record Account(int Id, string Name, string PasswordHash, bool IsIssued, bool HasGivenPersonalData);
