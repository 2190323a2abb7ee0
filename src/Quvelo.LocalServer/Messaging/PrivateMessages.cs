namespace Quvelo.LocalServer.Messaging;

/// <summary>Carries private lines between players. Nothing is stored, and residents write back.</summary>
public sealed class PrivateMessages
{
    private static Texts Text => Texts.Load("messaging-texts.json");

    /// <summary>The client offers no way of answering a partner of this name.</summary>
    public const string AdministratorName = "admin";

    private const int AdministratorId = 1;

    /// <summary>As much as the client's field takes.</summary>
    private const int LongestLine = 40;

    private static readonly TimeSpan TimeToWrite = TimeSpan.FromSeconds(2);

    private readonly Game game;

    internal PrivateMessages(Game game)
    {
        this.game = game;
        game.Router.OnGlobal(Cmd_Message.CHAT_TO, Relay);
    }

    /// <summary>Puts a notice of the server's own in a player's inbox.</summary>
    public static void Notify(Player player, string text) =>
        player.Send(Line(AdministratorId, AdministratorName, text));

    private static Message Line(int senderId, string sender, string text) =>
        new Message(Cmd_Message.CHAT_TO).putInt(senderId).putUTF(sender).putUTF(text);

    private void Relay(Player player, myReader request)
    {
        var (id, text) = (request.readInt(), request.ReadPlayerText());
        Require.That(text.Length is > 0 and <= LongestLine, Text["badMessage"]);
        var partner = Require.Found(id == player.Id ? null : game.FindPerson(id), Text["cannotMessage"]);
        var townsfolk = game.Get<Townsfolk>();
        if (townsfolk.Find(id) is not null)
        {
            var reply = Line(id, partner.Name, townsfolk.AnswerTo(text, player.Name) ?? townsfolk.SmallTalk());
            game.Scheduler.After(TimeToWrite, () => player.Send(reply));
            return;
        }

        Require.Found(game.Players.Find(id), Text["offline", partner.Name])
            .Send(Line(player.Id, player.Name, text));
    }
}
