/*
 * Sends clients the catalogues, part sheets, icons and single parts that they ask for. The
 * constructor packs five catalogues into byte arrays once and registers a handler for each
 * command, so later requests resend the same bytes. SendVersions announces a digest of each sheet
 * and catalogue, from which a client can tell what has changed, and the other handlers deliver one
 * sheet, picture or part by id. An unknown sheet is refused, whereas an unknown picture or part
 * gets no reply.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quvelo.LocalServer.Catalogue;

/// <summary>Serves what the client keeps between runs, and the pictures and parts that it asks for singly.</summary>
public sealed class Downloads
{
    private static Texts Text => Texts.Load("catalogue-texts.json");

    private const int NotSoldForXu = short.MaxValue;
    private const int FurniturePriceUnit = 1000;

    private readonly Game game;
    private readonly Wardrobe wardrobe;

    /// <summary>The five catalogues, in the order in which their versions are announced.</summary>
    private readonly (sbyte Command, byte[] Payload)[] sets;

    internal Downloads(Game game)
    {
        this.game = game;
        wardrobe = game.Get<PartCatalogue>().Wardrobe;
        var furniture = game.Get<MapItemCatalogue>();
        // Entries from FirstOnDemandId upwards stay out of the bulk catalogue; SendPart delivers
        // them one at a time.
        var catalogued = wardrobe.Entries.Where(entry => entry.Key < Wardrobe.FirstOnDemandId);
        // SendVersions writes these versions without naming their commands, so changing the order
        // here changes which catalogue a client takes each version for.
        sets =
        [
            (Cmd_Message.GET_IMAGE, Counted(wardrobe.Regions.Index(), WriteRegion)),
            (Cmd_Message.GET_QUVELO_PART, Counted(catalogued, (writer, entry) => writer.write(entry.Value))),
            (Cmd_Message.GET_ITEM_INFO, Counted(wardrobe.Items, WriteItem)),
            (Cmd_Message.MAP_ITEM_TYPE, Counted(furniture.Types, WriteType)),
            (Cmd_Message.MAP_ITEM, Counted(furniture.Items.Index(), WritePlaced)),
        ];
        foreach (var (command, payload) in sets)
        {
            game.Router.OnGlobal(command, (player, _) => player.Send(new Message(command).putBytes(payload)));
        }

        game.Router.OnGlobal(Cmd_Message.SET_BIG, SendVersions);
        game.Router.OnGlobal(Cmd_Message.GET_BIG, SendSheet);
        game.Router.OnGlobal(Cmd_Message.GET_IMG_ICON, SendIcon);
        game.Router.OnGlobal(Cmd_Message.REQUEST_IMAGE_PART, SendPartImage);
        game.Router.OnGlobal(Cmd_Message.REQUEST_DYNAMIC_PART, SendPart);
    }

    /// <summary>
    /// A digest, so that nobody has to remember to raise a version. It is never negative, since -1 is a client's mark
    /// for having none.
    /// </summary>
    internal static int VersionOf(byte[] content) =>
        BinaryPrimitives.ReadInt16BigEndian(SHA256.HashData(content)) & short.MaxValue;

    /// <summary>
    /// Writes the number of entries as a short, then the entries; an empty sequence gives just a
    /// zero count. The list is made first, so that the count and the entries come from one
    /// enumeration.
    /// </summary>
    private static byte[] Counted<T>(IEnumerable<T> entries, Action<myWriter, T> write)
    {
        var all = entries.ToList();
        var writer = new myWriter().writeShort(all.Count);
        all.ForEach(entry => write(writer, entry));
        return writer.Written.ToArray();
    }

    /// <summary>
    /// The id is the region's position in the wardrobe's list, so inserting a region renumbers
    /// those after it.
    /// </summary>
    private static void WriteRegion(myWriter writer, (int Id, (int Sheet, WardrobeFile.Region Place) Item) region)
    {
        var (id, (sheet, place)) = region;
        writer.writeShort(id).writeShort(sheet);
        writer.writeByte(place.X).writeByte(place.Y).writeByte(place.Width).writeByte(place.Height);
    }

    private static void WriteItem(myWriter writer, StallItem item) => writer
        .writeShort(item.Id).writeUTF(item.Name).writeUTF(item.Description)
        .writeInt(item.Xu).writeByte(item.Shop).writeShort(item.Icon);

    private static void WriteType(myWriter writer, MapItemType type)
    {
        writer.writeShort(type.Id).writeUTF(type.Name).writeUTF(type.Description);
        writer.writeShort(type.Picture).writeShort(type.Use).writeByte(type.Dx).writeByte(type.Dy);
        // Xu travels in thousands: 25,000 is sent as 25, and any remainder is lost. A null price
        // stays null through the division and becomes 32767, while a price of 0 is sent as 0.
        writer.writeShort(type.Xu / FurniturePriceUnit ?? NotSoldForXu).writeShort(type.Luong).writeByte(type.Buy);
        writer.writeByte(type.Cells.Length);
        // Column and row pairs follow the count just written, so each cell needs at least two
        // numbers.
        Array.ForEach(type.Cells, cell => writer.writeByte(cell[0]).writeByte(cell[1]));
    }

    /// <summary>
    /// As with regions, the id is the position in the list and is not stored with the item.
    /// </summary>
    private static void WritePlaced(myWriter writer, (int Id, MapItemCatalogue.Placed Item) placed)
    {
        var (id, item) = placed;
        writer.writeShort(id).writeShort(item.Type).writeByte(item.Map).writeByte(item.Column).writeByte(item.Row);
    }

    private void SendVersions(Player player, myReader request)
    {
        // The reply is positional: the sheet count, an id and a version for each sheet, the
        // catalogue versions in the order of sets, then a zero byte and a zero int.
        var reply = new Message(Cmd_Message.SET_BIG).putByte(wardrobe.Sheets.Count);
        foreach (var (id, sheet) in wardrobe.Sheets)
        {
            reply.putShort(id).putShort(VersionOf(sheet.Bytes));
        }

        Array.ForEach(sets, set => reply.putShort(VersionOf(set.Payload)));
        const int furtherSheets = 0, reserved = 0;
        player.Send(reply.putByte(furtherSheets).putInt(reserved));
    }

    private void SendSheet(Player player, myReader request)
    {
        var id = request.readShort();
        // A sheet that does not exist is refused with a text, unlike a missing picture, which is
        // only logged.
        Require.That(wardrobe.Sheets.TryGetValue(id, out var sheet), Text["noSuchData"]);
        var reply = new Message(Cmd_Message.GET_BIG)
            .putShort(id).putShort(VersionOf(sheet.Bytes)).PutFile(sheet.Bytes);
        // The id of the followed sheet is appended only when there is one, so the reply's length
        // varies.
        player.Send(sheet.Follows is { } followed ? reply.putShort(followed) : reply);
    }

    private void SendIcon(Player player, myReader request)
    {
        var id = request.readShort();
        var path = $"icons/{id}.png";
        // Checks for the asset before reading it, so that a missing icon reaches SendPicture as
        // null and is logged there.
        SendPicture(player, Cmd_Message.GET_IMG_ICON, id, game.HasAsset(path) ? game.ReadAsset(path) : null);
    }

    private void SendPartImage(Player player, myReader request)
    {
        var id = request.readShort();
        // The id is a position in the list; one outside it, negative included, gives null and so
        // no reply.
        SendPicture(player, Cmd_Message.REQUEST_IMAGE_PART, id, wardrobe.PartImages.ElementAtOrDefault(id));
    }

    // Nothing waits for a picture or a part, so an unknown one goes unanswered and is simply not drawn.
    private void SendPicture(Player player, sbyte command, int id, byte[]? png)
    {
        if (png is null)
        {
            game.Log.LogWarning("There is no picture {Id} for request {Command}.", id, command);
            return;
        }

        player.Send(new Message(command).putShort(id).PutFile(png));
    }

    private void SendPart(Player player, myReader request)
    {
        if (wardrobe.Entries.TryGetValue(request.readShort(), out var entry))
        {
            // Sends the stored entry as it is, the same bytes that the bulk catalogue holds for
            // lower ids, with no separate id in front.
            player.Send(new Message(Cmd_Message.REQUEST_DYNAMIC_PART).putBytes(entry));
        }
    }
}
