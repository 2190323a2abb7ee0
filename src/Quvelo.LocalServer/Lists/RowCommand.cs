namespace Quvelo.LocalServer.Lists;

/// <summary>An entry of a list's menu. It is run with the <see cref="ListRow.Id"/> of the selected row.</summary>
public sealed record RowCommand(string Caption, Action<Player, int> Run);
