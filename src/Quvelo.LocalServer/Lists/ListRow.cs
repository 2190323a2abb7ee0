namespace Quvelo.LocalServer.Lists;

/// <summary>A row of a <see cref="Listing"/>: a dressed character, or an icon, with two lines of text.</summary>
/// <param name="Id">What the list's commands are given when this row is the selected one.</param>
/// <param name="Icon">The row's picture or, for a character, a small mark before the name.</param>
public sealed record ListRow(int Id, string Caption, string Detail, int Icon)
{
    public Character? Person { get; private init; }

    /// <summary>A small mark before the second line, which only the friend list can show.</summary>
    public int StatusIcon { get; init; } = Character.NoIcon;

    public static ListRow Of(Character person, string detail) =>
        new(person.Id, person.Name, detail, person.Icon) { Person = person };
}
