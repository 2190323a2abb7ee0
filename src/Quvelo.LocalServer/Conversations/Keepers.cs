/*
 * Loads the keepers, posts each one in a park room or an interior, and runs the menus that open
 * when a player talks to them. Greet shows the first menu, and a chosen line goes to Choose, which
 * opens a further menu, question, panel or shop, or ends in Conclude. Conclude pays rewards and
 * records them in the rewards table, so that they stay paid after a restart. Which interior a
 * player is in is held only in memory, in interiorOf.
 */
namespace Quvelo.LocalServer.Conversations;

/// <summary>Stands the NPCs of keepers.json in their rooms and interiors, and lets them talk.</summary>
public sealed class Keepers
{
    private static Texts Text => Texts.Load("conversations-texts.json");

    private const int Interiors = 7;

    private readonly Game game;
    private readonly Keeper[] keepers = GameData.Load<Keeper[]>("keepers.json");
    /// <summary>
    /// Holds a player only between entering an interior and the next Entered event or
    /// disconnection.
    /// </summary>
    private readonly Dictionary<Player, int> interiorOf = [];

    internal Keepers(Game game)
    {
        this.game = game;
        // One row for each player and reward key, so answers that share a key share one reward,
        // and renaming a key lets it be earned again.
        game.Store.Define("""
            CREATE TABLE IF NOT EXISTS rewards (
                owner INTEGER NOT NULL, key TEXT NOT NULL, day INTEGER NOT NULL, PRIMARY KEY (owner, key))
            """);
        game.Router.On(AreaHandler.City, Cmd_Message.JOIN_OFFLINE_MAP, EnterInterior);
        game.Get<Places>().Entered += (player, _) => interiorOf.Remove(player);
        game.Players.Disconnected += player => interiorOf.Remove(player);
        Array.ForEach(keepers, Post);
    }

    private void Post(Keeper keeper)
    {
        if (keeper.Room is { } room)
        {
            new Npc(keeper.Id, keeper.Name, keeper.Worn, room, keeper.X, keeper.Y).TakePost(game, Greet);
            return;
        }

        // A keeper in an interior answers only players whose last entered interior is its own. One
        // with neither Room nor Interior refuses everybody, as no number equals null.
        game.Dialogue.OnTalk(keeper.Id, player =>
        {
            Require.That(interiorOf.TryGetValue(player, out var here) && here == keeper.Interior, Refusals.NotHere);
            Greet(player);
        });

        void Greet(Player player) => ShowMenu(player, keeper, keeper.Greeting, keeper.Answers);
    }

    private void EnterInterior(Player player, myReader request)
    {
        const int petHunger = 0, mapItems = 0;
        int interior = request.readByte();
        // Valid indexes are 0 to 6. A refused request leaves interiorOf as it was.
        Require.That(interior is >= 0 and < Interiors, Refusals.NoSuchArea);
        var present = Array.FindAll(keepers, keeper => keeper.Interior == interior);
        // The count and the fields after it must match what the loop writes, since the client
        // reads them in this order.
        var reply = new Message(Cmd_Message.JOIN_OFFLINE_MAP).putByte(interior).putByte(present.Length);
        foreach (var keeper in present)
        {
            var calls = keeper.Calls ?? [];
            reply.putInt(keeper.Id).putUTF(keeper.Name).PutWorn(keeper.Worn).putShort(keeper.X).putShort(keeper.Y)
                .putByte(Places.NoNewsMark).putByte(petHunger).putShort(Character.NoIcon).putByte(calls.Length);
            Array.ForEach(calls, call => reply.putUTF(call));
        }

        player.Send(reply.putShort(mapItems));
        interiorOf[player] = interior;
    }

    private void ShowMenu(Player player, Keeper keeper, string text, Answer[] answers)
    {
        // Each entry captures its own answer, so a choice needs no lookup. Waits is set only where
        // a further menu follows.
        var entries = Array.ConvertAll(answers, answer =>
            new MenuEntry(answer.Caption, _ => Choose(player, keeper, answer), Waits: answer.Then is not null));
        game.Dialogue.ShowNpcMenu(player, keeper.Id, keeper.Name, text.Replace("{name}", player.Name), entries);
    }

    private void Choose(Player player, Keeper keeper, Answer answer)
    {
        var (shops, says) = (game.Get<Shops>(), answer.Says ?? "");
        // The first matching case wins: an answer with both Then and Asks only opens the further
        // menu.
        switch (answer)
        {
            case { Then: { } next }:
                ShowMenu(player, keeper, says, next);
                break;
            case { Asks: { } question }:
                game.Dialogue.AskText(player, question.Text, question.Input, (_, text) =>
                {
                    // Case and surrounding spaces do not matter. A wrong answer is refused before
                    // Conclude, so nothing is recorded and the player may try again.
                    var isRight = question.Right.Contains(text.Trim(), StringComparer.OrdinalIgnoreCase);
                    Require.That(isRight, question.IfWrong);
                    Conclude(player, answer);
                });
                break;
            case { Panel: { } lines }:
                var text = string.Join('\n', lines).Replace('#', Panels.Bold);
                // There is a button only when there is a reward. The panel stays open after a
                // press, and Conclude turns down the repeats.
                game.Get<Panels>().Show(
                    player, answer.Caption, text, answer.Reward is null ? null : _ => Conclude(player, answer));
                break;
            case { Stock: { } stock }:
                shops.ShowStock(player, stock, answer.Caption);
                break;
            case { Rents: { } rentals }:
                shops.ShowCounter(player, keeper.Id, 0, answer.Caption,
                    [.. rentals.Select(rental => shops.OfferOf(rental.Part, Cost.InXu(rental.Xu), rental.Days))]);
                break;
            case { Craft: Answer.Counter.Jewellery }:
                game.Get<Goldsmith>().ShowJewellery(player);
                break;
            case { Craft: Answer.Counter.Upgrades }:
                game.Get<Goldsmith>().ShowUpgrades(player);
                break;
            default:
                Conclude(player, answer);
                break;
        }
    }

    /// <summary>Says an answer's text, and pays its reward unless that has been paid already.</summary>
    private void Conclude(Player player, Answer answer)
    {
        if (answer.Reward is not { } prize)
        {
            player.Tell(answer.Says ?? "");
            return;
        }

        // A one-off reward is stored under day 0, a daily one under the number of the local date.
        var day = prize.IsDaily ? DateOnly.FromDateTime(game.Time.GetLocalNow().DateTime).DayNumber : 0;
        // A first claim inserts a row. A later one changes the row only if its day is greater: 0
        // is never below 0, so a one-off is paid once, while a daily reward is due again the next
        // day. No changed row means that it was already taken.
        var isNew = game.Store.Execute($"""
            INSERT INTO rewards VALUES ({player.Id}, {prize.Key}, {day})
            ON CONFLICT DO UPDATE SET day = {day} WHERE day < {day}
            """) > 0;
        // The claim is recorded and checked before any money moves, so a repeated request ends
        // here unpaid.
        Require.That(
            isNew, prize.IsDaily ? Text["giftTakenToday"] : Text["giftTaken"]);
        game.Wallets.Earn(player.Id, Currency.Xu, prize.Xu);
        new Boost(prize.Experience).GiveTo(game, player.Id);
        // Has to follow Earn, which changes the stored balance without telling the client.
        player.SendMoney();
        player.Tell(Text["says", answer.Says, Cost.InXu(prize.Xu)]);
    }
}
