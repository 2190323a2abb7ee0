/*
 * Changes the furniture and the paint of the house that a player owns and is standing in. Buying,
 * moving, selling and painting each take a fresh Home from FrontDoors, and the result is written
 * through the register. Home decides what fits and what may be painted, and nothing is remembered
 * here between requests. ListTiles only sends the price list that painting relies on, so it needs
 * no house.
 */
namespace Quvelo.LocalServer.Houses;

/// <summary>Buying, moving and selling furniture, and painting floors and walls.</summary>
public sealed class Decorating
{
    private static Texts Text => Texts.Load("houses-texts.json");

    private const int FlowerStand = 69;
    /// <summary>
    /// Compared with the count before a purchase, so the 200th piece can still be bought and the
    /// 201st cannot.
    /// </summary>
    private const int MostPieces = 200;
    private const int Mirrored = 2;
    private const int NotSold = -1;
    private const int AskPrice = 0;
    private static string NoPlace => Text["noPlace"];

    private readonly Game game;
    private readonly LandRegister register;
    private readonly FrontDoors doors;

    internal Decorating(Game game)
    {
        this.game = game;
        register = game.Get<LandRegister>();
        doors = game.Get<FrontDoors>();
        game.Router.On(AreaHandler.House, Cmd_Message.BUY_ITEM_HOUSE, Buy);
        game.Router.On(AreaHandler.House, Cmd_Message.SORT_ITEM_HOUSE, Move);
        game.Router.On(AreaHandler.House, Cmd_Message.DEL_ITEM_HOUSE, Sell);
        game.Router.On(AreaHandler.House, Cmd_Message.GET_IMG_OBJ_INFO, ListTiles);
        game.Router.On(AreaHandler.House, Cmd_Message.CREATE_HOME, Paint);
    }

    /// <summary>
    /// The numbers go to the client as they stand, 0, 1 and 2, so the order of these names is part
    /// of the protocol.
    /// </summary>
    private enum Verdict
    {
        Question,
        Done,
        Refused,
    }

    private static Message Naming(sbyte command, Piece piece) =>
        new Message(command).putShort(piece.Type.Id).putByte(piece.Column).putByte(piece.Row);

    /// <summary>
    /// The client names a piece by its type and cell, not by an id. This uses up the first three
    /// fields of the request, and Move goes on reading from there.
    /// </summary>
    private static Piece ReadPieceOf(Home home, myReader request)
    {
        var (type, column, row) = (request.readShort(), request.readByte(), request.readByte());
        return Require.Found(
            home.Furniture.FirstOrDefault(piece => piece.Is(type, column, row)), Text["noSuchPiece"]);
    }

    private static void ListTiles(Player player, myReader request)
    {
        var tiles = HouseData.Default.Tiles;
        var reply = new Message(Cmd_Message.GET_IMG_OBJ_INFO).putShort(tiles.Length);
        // A tile's position in this list is its number in the layouts that Paint receives, so the
        // order must stay that of HouseData.Tiles.
        Array.ForEach(tiles, tile => reply.putUTF(tile.Name).putInt(tile.Xu ?? NotSold).putInt(NotSold));
        player.Send(reply);
    }

    private void Buy(Player player, myReader request)
    {
        var home = doors.OwnHomeAround(player);
        var type = Require.Found(game.Get<MapItemCatalogue>().FindType(request.readShort()), Refusals.NotForSale);
        var (column, row, currency) = (request.readByte(), request.readByte(), (Currency)request.readByte());
        var price = Cost.Of(currency, type.Xu ?? 0, type.Luong);
        // What is offered depends on the house: types whose Buy is 1 or 2 go into any house, other
        // values except 0 only into the villa.
        Require.That(price is not null && home.Offers(type), Refusals.NotForSale);
        Require.That(home.Furniture.Count < MostPieces, Text["houseFull"]);
        var piece = new Piece(type, column, row);
        Require.That(home.HasPlaceFor(piece), NoPlace);
        // Paying comes after all the checks, since nothing here gives the money back.
        player.Pay(price);
        register.Add(home, piece);
        game.Get<Places>().Of(player)!.Place.Broadcast(Naming(Cmd_Message.BUY_ITEM_HOUSE, piece));
        player.SendMoney();
    }

    private void Move(Player player, myReader request)
    {
        var home = doors.OwnHomeAround(player);
        var piece = ReadPieceOf(home, request);
        // The initializers run in the order they are written, which must be the order of the
        // fields in the request. The copy keeps its Id, so HasPlaceFor doesn't count the piece's
        // old cells as taken.
        var moved = piece with
        {
            Column = request.readByte(),
            Row = request.readByte(),
            Direction = request.readByte() == Mirrored ? Mirrored : 0,
        };

        // Mirroring is a move to the same cell, which may since have been covered.
        Require.That(piece.Is(moved.Type.Id, moved.Column, moved.Row) || home.HasPlaceFor(moved), NoPlace);
        register.Save(moved);
    }

    /// <summary>A piece is bought back for half its price.</summary>
    private void Sell(Player player, myReader request)
    {
        var piece = ReadPieceOf(doors.OwnHomeAround(player), request);
        Require.That(piece.Type.Id != FlowerStand, Text["notForSale"]);
        // A piece with a price in xu is refunded in xu, any other in locked luong. The half is
        // rounded down, so 75 brings 37.
        var (currency, price) = piece.Type.Xu is { } xu ? (Currency.Xu, xu) : (Currency.LockedLuong, piece.Type.Luong);
        game.Wallets.Earn(player.Id, currency, price / 2);
        register.Remove(piece);
        player.Send(Naming(Cmd_Message.DEL_ITEM_HOUSE, piece));
        player.SendMoney();
    }

    // A refusal travels as a verdict, because only that makes the client take its paint off again.
    private void Paint(Player player, myReader request)
    {
        var (kind, wanted) = (request.readShort(), request.readBytes(request.readShort()));
        var home = doors.OwnHomeAround(player);
        // Repainted gives null for a layout of the wrong length or with a forbidden change.
        // Otherwise it adds up the changed cells: two cells of a 500 xu tile cost 1000.
        if (home.Repainted(wanted) is not var (tiles, xu))
        {
            Answer(Verdict.Refused, Text["cannotRepaint"]);
        }
        else if (kind == AskPrice)
        {
            Answer(Verdict.Question, Text["repaintQuestion", Cost.InXu(xu)]);
        }
        else if (game.Wallets.TrySpend(player.Id, Currency.Xu, xu))
        {
            // The tiles saved are those from Repainted, not the client's own, because the client
            // sends the door cell back as a different tile.
            register.SaveTiles(home with { Tiles = tiles });
            Answer(Verdict.Done, Text["repainted"]);
            player.SendMoney();
        }
        else
        {
            Answer(Verdict.Refused, Refusals.NotEnough(Currency.Xu));
        }

        void Answer(Verdict verdict, string text) =>
            player.Send(new Message(Cmd_Message.CREATE_HOME).putShort((int)verdict).putUTF(text));
    }
}
