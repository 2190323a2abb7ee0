namespace Quvelo.LocalServer.Shopping;

/// <summary>Dressing: what is worn, one part to a layer, and the basket, into which goes whatever comes off.</summary>
public sealed class Outfits
{
    private static Texts Text => Texts.Load("shopping-texts.json");

    public static string BasketIsFull => Text["basketIsFull"];

    private static string Essential => Text["essential"];

    /// <summary>How USING_PART and REMOVE_ITEM name the list that a part is taken from.</summary>
    private const int FromWorn = 0;

    private const int AskForPrice = 0, Enlarged = 1;

    private readonly Game game;
    private readonly PartCatalogue catalogue;
    private readonly ShoppingRules.BasketSizes sizes = ShoppingRules.Default.Basket;

    internal Outfits(Game game)
    {
        this.game = game;
        catalogue = game.Get<PartCatalogue>();
        game.Store.Define(
            "CREATE TABLE IF NOT EXISTS baskets (owner INTEGER PRIMARY KEY, enlargements INTEGER NOT NULL)");
        game.Router.OnGlobal(Cmd_Message.CONTAINER, (player, _) => player.Send(
            new Message(Cmd_Message.CONTAINER).PutOwnedParts(game.Belongings.In(player.Id, PartPlace.Basket))));
        game.Router.OnGlobal(Cmd_Message.USING_PART, Use);
        game.Router.OnGlobal(Cmd_Message.REMOVE_ITEM, Discard);
        game.Router.OnGlobal(Cmd_Message.UPDATE_CONTAINER, Enlarge);
        game.Get<SignIn>().Admitting += ReplaceExpired;
    }

    public int CapacityOf(int owner) => sizes.Places + (sizes.Step * EnlargementsOf(owner));

    public bool HasRoom(int owner) => game.Belongings.In(owner, PartPlace.Basket).Count < CapacityOf(owner);

    public void RequireRoom(int owner) => Require.That(HasRoom(owner), BasketIsFull);

    /// <summary>Puts a new part into the basket, for some days or for ever; a full basket refuses it.</summary>
    public void Stow(int owner, int partId, int? days = null)
    {
        RequireRoom(owner);
        game.Belongings.Add(owner, partId, PartPlace.Basket, days * TimeSpan.FromDays(1));
    }

    /// <summary>Why somebody, called <paramref name="who"/> in the text, cannot be dressed in a new part.</summary>
    public string? ObjectionToNew(Character wearer, PartInfo part, string who) =>
        ObjectionTo(wearer, part, who)
        ?? (WornOn(wearer.Id, part.Layer) is null || HasRoom(wearer.Id) ? null : Text["noRoomInBasket", who]);

    /// <summary>Dresses a player in a new part, and gives the one whose place it takes.</summary>
    public OwnedPart? WearNew(int owner, PartInfo part)
    {
        var replaced = MakeWayFor(owner, part);
        game.Belongings.Add(owner, part.Id, PartPlace.Worn);
        return replaced;
    }

    /// <summary>Shows the others in the player's place that a part has gone on.</summary>
    public void ShowOthers(Player player, PartInfo part, OwnedPart? replaced)
    {
        var occupant = game.Get<Places>().Of(player);

        // A client that has yet to fetch a part does not know its layer, and would leave the old one on.
        if (replaced is not null && part.Id >= Wardrobe.FirstOnDemandId)
        {
            occupant?.TellOthers(Toggle(player, replaced.PartId));
        }

        occupant?.TellOthers(Toggle(player, part.Id));
    }

    private static Message Toggle(Player player, int partId) =>
        new Message(Cmd_Message.USING_PART).putInt(player.Id).putShort(partId);

    private static string? ObjectionTo(Character wearer, PartInfo part, string who) =>
        !part.Suits(wearer.Gender) ? Text["onlyFor", Text[part.Gender == Gender.Male ? "men" : "women"]]
        : wearer.Worn.Contains(part.Id) ? Text["alreadyUsing", who]
        : null;

    /// <summary>Somebody whose rented clothes have run out is dressed from the basket, or else in plain ones.</summary>
    private void ReplaceExpired(int owner)
    {
        var gender = game.Characters.Find(owner)!.Gender;
        if (gender == Gender.None)
        {
            return;
        }

        foreach (var layer in PartLayer.Essential.Where(layer => WornOn(owner, layer) is null))
        {
            if (OwnedOn(owner, PartPlace.Basket, layer) is { } spare && catalogue.Find(spare.PartId)!.Suits(gender))
            {
                game.Belongings.Move(spare, PartPlace.Worn);
            }
            else
            {
                game.Belongings.Add(owner, catalogue.PlainestOn(layer, gender).Id, PartPlace.Worn);
            }
        }
    }

    private int EnlargementsOf(int owner) =>
        (int)game.Store.Number($"SELECT enlargements FROM baskets WHERE owner = {owner}");

    private OwnedPart? WornOn(int owner, int layer) => OwnedOn(owner, PartPlace.Worn, layer);

    private OwnedPart? OwnedOn(int owner, PartPlace place, int layer) =>
        game.Belongings.In(owner, place).Find(owned => catalogue.Find(owned.PartId)?.Layer == layer);

    private OwnedPart? MakeWayFor(int owner, PartInfo part)
    {
        var replaced = WornOn(owner, part.Layer);
        if (replaced is not null)
        {
            game.Belongings.Move(replaced, PartPlace.Basket);
        }

        if (part.Layer == PartLayer.Pet)
        {
            game.Get<Pets>().Adopt(owner);
        }

        return replaced;
    }

    /// <summary>Reads which of the player's parts a request is about. A worn one must be able to come off.</summary>
    private (OwnedPart Owned, bool IsWorn) ReadOwned(Player player, myReader request)
    {
        var (partId, isWorn) = (request.readShort(), request.readByte() == FromWorn);
        var owned = Require.Found(
            game.Belongings.Find(player.Id, isWorn ? PartPlace.Worn : PartPlace.Basket, partId), Refusals.NotOwned);
        Require.That(
            !isWorn || catalogue.Find(partId) is not { } part || !PartLayer.Essential.Contains(part.Layer), Essential);
        return (owned, isWorn);
    }

    private void Use(Player player, myReader request)
    {
        var (owned, isWorn) = ReadOwned(player, request);
        if (isWorn)
        {
            RequireRoom(player.Id);
            game.Belongings.Move(owned, PartPlace.Basket);
            game.Get<Places>().Of(player)?.TellOthers(Toggle(player, owned.PartId));
        }
        else
        {
            PutOn(player, owned);
        }

        player.Send(Toggle(player, owned.PartId));
    }

    private void PutOn(Player player, OwnedPart owned)
    {
        var part = catalogue.Find(owned.PartId);
        Require.That(part is { IsWearable: true }, Text["notWearable"]);
        if (ObjectionTo(player.Character, part, Text["you"]) is { } objection)
        {
            throw new RefusalException(objection);
        }

        ShowOthers(player, part, MakeWayFor(player.Id, part));
        game.Belongings.Move(owned, PartPlace.Worn);
    }

    private void Discard(Player player, myReader request)
    {
        var (owned, isWorn) = ReadOwned(player, request);
        game.Belongings.Remove(owned);
        if (isWorn)
        {
            game.Get<Places>().Of(player)?.TellOthers(
                new Message(Cmd_Message.REMOVE_ITEM).putInt(player.Id).putShort(owned.PartId));
        }
    }

    private void Enlarge(Player player, myReader request)
    {
        var (enlargements, places) = (EnlargementsOf(player.Id) + 1, CapacityOf(player.Id) + sizes.Step);
        Require.That(places <= sizes.MostPlaces, Text["basketAtLargest"]);
        var price = new Cost(Currency.Luong, enlargements * sizes.Luong);
        var reply = new Message(Cmd_Message.UPDATE_CONTAINER);
        if (request.readByte() == AskForPrice)
        {
            player.Send(reply.putByte(AskForPrice).putUTF(Text["enlargeQuestion", places, price]));
            return;
        }

        player.Pay(price);
        game.Store.Execute($"INSERT OR REPLACE INTO baskets VALUES ({player.Id}, {enlargements})");
        player.SendMoney();
        player.Send(reply.putByte(Enlarged).putUTF(Text["basketEnlarged", places]));
    }
}
