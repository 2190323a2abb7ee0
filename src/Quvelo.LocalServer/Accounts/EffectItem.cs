namespace Quvelo.LocalServer.Accounts;

/// <summary>An action on another player that the gift shop sells. The login reply lists them all.</summary>
public sealed record EffectItem(int ActionId, string Name, int Icon, int Price, Currency Currency);
