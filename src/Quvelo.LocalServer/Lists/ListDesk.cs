namespace Quvelo.LocalServer.Lists;

/// <summary>
/// Shows lists a page at a time and carries out what is chosen in them. The client names a row only by its position,
/// so what each player was shown is remembered here.
/// </summary>
public sealed class ListDesk
{
    private static Texts Text => Texts.Load("lists-texts.json");

    private const int PageLength = 10;

    /// <summary>As many as are sure to fit in one message.</summary>
    private const int MostFriends = 400;

    private const string FriendListKey = "friendlist";

    /// <summary>A key without two dashes, so that the client asks afresh each time.</summary>
    private const string PassingKey = "list";

    private const int TextRows = 0, CharacterRows = 1;
    private const int PlainChoice = -1;
    private static string OutOfDate => Text["outOfDate"];

    // The client can return to its friend list without asking, so that one outlives the lists shown after it.
    private readonly Dictionary<(Player Reader, bool IsFriendList), Page> shown = [];
    private int lastId;

    internal ListDesk(Game game)
    {
        game.Router.OnGlobal(Cmd_Message.CUSTOM_LIST, Choose);
        game.Players.Disconnected += player =>
        {
            shown.Remove((player, true));
            shown.Remove((player, false));
        };
    }

    public void Show(Player player, Listing listing, int pageNumber = 0)
    {
        var length = listing.IsFriendList ? MostFriends : PageLength;
        var menu = listing.Commands.ToList();
        if (!listing.IsFriendList && (pageNumber + 1) * length < listing.Rows.Count)
        {
            menu.Add(new RowCommand(Text["nextPage"], (reader, _) => Show(reader, listing, pageNumber + 1)));
        }

        if (pageNumber > 0)
        {
            menu.Add(new RowCommand(Text["previousPage"], (reader, _) => Show(reader, listing, pageNumber - 1)));
        }

        var page = new Page(++lastId, pageNumber, [.. listing.Rows.Skip(pageNumber * length).Take(length)], menu);
        player.Send(Compose(listing, page));
        shown[(player, listing.IsFriendList)] = page;
    }

    private static Message Compose(Listing listing, Page page)
    {
        var hasCharacters = listing.IsFriendList || page.Rows.Any(row => row.Person is not null);
        var message = new Message(Cmd_Message.CUSTOM_LIST).putUTF(listing.IsFriendList ? FriendListKey : PassingKey)
            .putUTF(listing.Title).putInt(page.Id).putByte(hasCharacters ? CharacterRows : TextRows)
            .putByte(page.Number).putShort(page.Rows.Count);
        foreach (var row in page.Rows)
        {
            PutRow(message, row, listing.IsFriendList);
        }

        IReadOnlyList<RowCommand> menu = page.Commands.Count > 1 ? page.Commands : [];
        message.putByte(menu.Count);
        foreach (var (id, command) in menu.Index())
        {
            message.putByte(id).putUTF(command.Caption);
        }

        return message;
    }

    private static void PutRow(Message message, ListRow row, bool isFriend)
    {
        if (row.Person is { } person)
        {
            message.PutWorn(person.Worn).putInt(person.Id);
        }

        message.putShort(row.Icon);
        if (isFriend)
        {
            message.putShort(row.Person!.WeddingIcon).putShort(row.StatusIcon);
        }

        message.putUTF(row.Caption).putUTF(row.Detail);
    }

    private void Choose(Player player, myReader request)
    {
        var (id, number) = (request.readInt(), request.readByte());
        var (row, menuId) = (request.readShort(), request.readByte());
        Page?[] pages = [shown.GetValueOrDefault((player, false)), shown.GetValueOrDefault((player, true))];
        var page = Require.Found(Array.Find(pages, page => page?.Id == id && page.Number == number), OutOfDate);
        var command = Require.Found(page.Commands.ElementAtOrDefault(menuId == PlainChoice ? 0 : menuId), OutOfDate);
        command.Run(player, Require.Found(page.Rows.ElementAtOrDefault(row), Text["noRowChosen"]).Id);
    }

    private sealed record Page(int Id, int Number, IReadOnlyList<ListRow> Rows, IReadOnlyList<RowCommand> Commands);
}
