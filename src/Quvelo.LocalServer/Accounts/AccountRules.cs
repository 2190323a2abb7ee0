namespace Quvelo.LocalServer.Accounts;

/// <summary>The contents of accounts.json.</summary>
/// <param name="Nicknames">An issued account is named after one of these and a number.</param>
/// <param name="Services">The answers to REQUEST_SERVICE by service number.</param>
public sealed record AccountRules(
    Wallet StartingMoney,
    string[] Nicknames,
    string RegistrationOffer,
    string Recovery,
    Dictionary<int, string> Services)
{
    public static AccountRules Default { get; } = GameData.Load<AccountRules>("accounts.json");
}
