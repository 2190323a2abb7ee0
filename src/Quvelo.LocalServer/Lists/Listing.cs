namespace Quvelo.LocalServer.Lists;

/// <summary>
/// A list for the client's list screen. Its rows are either all characters or all texts. A tap on a row runs the
/// command if there is only one and the list has one page, and otherwise opens a menu.
/// </summary>
public sealed record Listing(string Title, IReadOnlyList<ListRow> Rows, params IReadOnlyList<RowCommand> Commands)
{
    /// <summary>The client keeps this list, does not page it, and takes two more icons in each row.</summary>
    public bool IsFriendList { get; init; }
}
