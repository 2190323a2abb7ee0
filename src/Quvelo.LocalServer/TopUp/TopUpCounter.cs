/*
 * Lists the ways to top up and credits play money for a card code or a text message. The
 * constructor defines the table of used codes and registers the three request handlers. Card and
 * SMS requests are checked against top-up.json, and both end in Redeem, which records the code for
 * the player before it pays.
 */
namespace Quvelo.LocalServer.TopUp;

/// <summary>The top-up counter. It hands out play money for public codes; nothing is ever paid for.</summary>
public sealed class TopUpCounter
{
    private static Texts Text => Texts.Load("top-up-texts.json");

    /// <summary>
    /// Both markers also prefix the stored codes, so a card code and the SMS text cannot take the
    /// same row.
    /// </summary>
    private const string CardMarker = "napthe:";
    private const string SmsMarker = "ServerNap:";

    private readonly Game game;
    private readonly TopUpData data = GameData.Load<TopUpData>("top-up.json");

    internal TopUpCounter(Game game)
    {
        this.game = game;
        game.Store.Define("""
            CREATE TABLE IF NOT EXISTS redeemed_codes (
                owner INTEGER NOT NULL, code TEXT NOT NULL, PRIMARY KEY (owner, code))
            """);
        game.Router.OnGlobal(Cmd_Message.REQUEST_CHARGE_MONEY_INFO, (player, _) => ListOptions(player));
        game.Router.OnGlobal(Cmd_Message.LOAD_CARD, RedeemCard);
        game.Router.OnGlobal(Cmd_Message.SMS_SERVER_LOAD, AnswerSms);
    }

    private static string Tidy(string typed) => typed.Trim().ToUpperInvariant();

    private void ListOptions(Player player)
    {
        var options = new Message(Cmd_Message.REQUEST_CHARGE_MONEY_INFO);
        Put("card", data.Card.Caption, CardMarker + data.Card.Link);
        Put("sms", data.Sms.Caption, SmsMarker + data.Sms.Text);
        Put("web", data.Web.Caption, data.Web.Address);
        player.Send(options);

        void Put(string id, string caption, string content) =>
            options.putUTF(caption).putUTF(content).putUTF("").putUTF(id);
    }

    private void RedeemCard(Player player, myReader request)
    {
        var (link, serial, code) = (request.readUTF(), Tidy(request.readUTF()), Tidy(request.readUTF()));
        var isOurs = link == data.Card.Link && serial == data.Card.Serial;
        // A wrong link or serial gives null just as an unknown code does, so each ends in the same
        // badCard text.
        var worth = isOurs ? data.Card.Codes.GetValueOrDefault(code) : null;
        Redeem(player, CardMarker + code, Require.Found(worth, Text["badCard"]));
    }

    private void AnswerSms(Player player, myReader request)
    {
        Require.That(request.readUTF() == data.Sms.Text, Text["badSms"]);
        // The stored code is the same for each request, so a player gets this gift once.
        Redeem(player, SmsMarker + data.Sms.Text, data.Sms.Gift);
        PrivateMessages.Notify(player, data.Sms.Reply);
    }

    private void Redeem(Player player, string code, Cost worth)
    {
        // For a pair already stored, the primary key makes the insert change no row, so the count
        // is 0 and isFirstUse is false.
        var isFirstUse = game.Store.Execute($"INSERT OR IGNORE INTO redeemed_codes VALUES ({player.Id}, {code})") > 0;
        Require.That(isFirstUse, Text["alreadyRedeemed"]);
        game.Wallets.Earn(player.Id, worth.Currency, worth.Amount);
        player.SendMoney();
        player.Tell(Text["received", worth]);
    }
}
