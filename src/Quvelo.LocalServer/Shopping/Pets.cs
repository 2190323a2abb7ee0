/*
 * Stores one time per owner, the moment at which their pets count as full, and works hunger out
 * from the time since then, so no timer has to raise it. HungerOf serves Places, the client's
 * requests and Feed, while Adopt and Feed write the time.
 */
namespace Quvelo.LocalServer.Shopping;

/// <summary>How hungry each player's pet is, from 0 to 100. It grows by the hour; one's pets share it.</summary>
public sealed class Pets
{
    private static Texts Text => Texts.Load("shopping-texts.json");

    private const int Starving = 100;
    private const int SecondsPerHour = 3600;

    private readonly Game game;

    internal Pets(Game game)
    {
        this.game = game;
        game.Store.Define("CREATE TABLE IF NOT EXISTS pets (owner INTEGER PRIMARY KEY, last_full INTEGER NOT NULL)");
        game.Get<Places>().PetHungerOf = HungerOf;
        game.Router.OnGlobal(Cmd_Message.REQUEST_EXPICE_PET, (player, request) =>
            player.Send(HungerMessage(request.readInt())));
    }

    /// <summary>
    /// Whole seconds, rounded down: a PetHungerPerHour of 7 gives 514. The rate must lie between 1
    /// and 3600.
    /// </summary>
    private static int SecondsPerPoint => SecondsPerHour / ShoppingRules.Default.PetHungerPerHour;

    private long Now => game.Now.ToUnixTimeSeconds();

    /// <summary>
    /// An owner without a row counts as 0, because Number returns 0 when no row is found.
    /// </summary>
    public int HungerOf(int owner) => (int)Math.Clamp(
        game.Store.Number($"SELECT ({Now} - last_full) / {SecondsPerPoint} FROM pets WHERE owner = {owner}"),
        0, Starving);

    /// <summary>A first pet comes well fed.</summary>
    internal void Adopt(int owner) => game.Store.Execute($"INSERT OR IGNORE INTO pets VALUES ({owner}, {Now})");

    internal void Feed(Player owner, int fullness)
    {
        var catalogue = game.Get<PartCatalogue>();
        var hasPet = owner.Character.Worn.Any(id => catalogue.Find(id)?.Layer == PartLayer.Pet);
        Require.That(hasPet, Text["noPetAlong"]);
        var hunger = HungerOf(owner.Id);
        Require.That(hunger > 0, Text["petIsFull"]);
        // Backdates the time to leave the remaining hunger: 30 fed with 20 leaves 10 points, so 10
        // * SecondsPerPoint ago. Max keeps a large meal from setting a future time.
        var lastFull = Now - (Math.Max(0, hunger - fullness) * SecondsPerPoint);
        game.Store.Execute($"INSERT OR REPLACE INTO pets VALUES ({owner.Id}, {lastFull})");
        game.Get<Places>().Of(owner)?.TellOthers(HungerMessage(owner.Id));
    }

    private Message HungerMessage(int owner) =>
        new Message(Cmd_Message.REQUEST_EXPICE_PET).putInt(owner).putByte(HungerOf(owner));
}
