/*
 * Adds a fishing ranking to the board, and the sale of rods and buying of fish to the shop's talk.
 * Selling takes two steps: MakeOffer prices the unsold fish and asks, and Buy empties the creel
 * and pays once the player agrees. The ranking and the card count all that was ever caught, sold
 * or not.
 */
namespace Quvelo.LocalServer.Minigames.Fishing;

/// <summary>The fish shop, which sells rods and buys the catch, and the board with the fishers' cards.</summary>
public sealed class FishingVillage
{
    private static Texts Text => Texts.Load("fishing-texts.json");

    /// <summary>Whom the client talks to at the board and at the shop.</summary>
    private const int Board = 2, Shop = 4;
    private const int RankingIcon = 1215;
    private const int RodStock = 11;
    private const int NoAchievement = -1;

    private readonly Game game;
    private readonly Creels creels;
    private readonly FishingData data = FishingData.Load();

    internal FishingVillage(Game game)
    {
        this.game = game;
        creels = game.Get<Creels>();
        game.Get<Rankings>().Add(
            new Ranking(Text["fishing"], RankingIcon, StandingOf)
            {
                Command = new RowCommand(Text["catches"], ShowCard),
            },
            Board);
        game.Dialogue.OnTalk(Shop, player => game.Dialogue.ShowMenu(
            player, new MenuEntry(Text["buyRod"], ShowRods), new MenuEntry(Text["sellFish"], MakeOffer)));
        game.Get<Places>().OnChatWord("cauca", ShowRods);
    }

    private void ShowRods(Player player) => game.Get<Shops>().ShowStock(player, RodStock, Text["rods"]);

    private PartInfo PartOf(int id) => game.Get<PartCatalogue>().Find(id)!;

    private int WorthOfCreel(Player player) => creels.Of(player.Id).Sum(fish => fish.Kept * PartOf(fish.Part).Xu);

    private void MakeOffer(Player player)
    {
        var kept = creels.Of(player.Id).Where(fish => fish.Kept > 0)
            .Select(fish => $"{fish.Kept} {PartOf(fish.Part).Name}");
        var worth = WorthOfCreel(player);
        // Nothing unsold sums to 0, so an empty creel is refused before any popup.
        Require.That(worth > 0, Text["basketEmpty"]);
        game.Dialogue.ShowPopup(
            player, Shop, Text["sellAllQuestion", string.Join(", ", kept), worth],
            new MenuEntry(Text["sell"], Buy), MenuEntry.Dismiss(Text["later"]));
    }

    private void Buy(Player player)
    {
        // The worth is worked out afresh, since the creel may have changed since the offer, and
        // before Empty, after which it would be 0.
        var worth = WorthOfCreel(player);
        creels.Empty(player.Id);
        game.Wallets.Earn(player.Id, Currency.Xu, worth);
        player.SendMoney();
        player.Tell(Text["paid", worth]);
    }

    private Ranking.Standing StandingOf(Character person)
    {
        var caught = creels.Of(person.Id).Sum(fish => fish.Caught);
        return new(caught, Text["caught", caught]);
    }

    private void ShowCard(Player reader, int id)
    {
        var caught = creels.Of(id);
        // A fish gives as much experience as it has arrows. At 100 a level, 250 makes 2 levels
        // done and 50 over, shown as level 3 and 50 percent. A caught part missing from the fish
        // data would throw here.
        var experience = caught.Sum(fish => fish.Caught * data.Fish.First(kind => kind.Part == fish.Part).Arrows);
        var (levelsDone, rest) = Math.DivRem(experience, data.ExperiencePerLevel);
        // Null when nothing has been caught; NoAchievement is sent instead.
        var best = caught.Select(fish => PartOf(fish.Part)).MaxBy(part => part.Xu);
        // The level stops at 127, the most that a signed byte holds.
        reader.Send(new Message(Cmd_Message.INFO_FISH).putInt(id)
            .putByte(Math.Min(levelsDone + 1, sbyte.MaxValue)).putByte(100 * rest / data.ExperiencePerLevel)
            .putInt(caught.Sum(fish => fish.Caught)).putShort(best?.Id ?? NoAchievement));
    }
}
