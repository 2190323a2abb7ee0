namespace Quvelo.LocalServer.Conversations;

/// <summary>The client's scrolling text panel, and its one button.</summary>
public sealed class Panels
{
    private static Texts Text => Texts.Load("conversations-texts.json");

    /// <summary>Begins a line that is drawn in bold.</summary>
    public const char Bold = 'Ę';

    private const int NoPictures = 0;
    private const int Button = 1;

    private readonly Dictionary<Player, Action<Player>> buttons = [];

    internal Panels(Game game)
    {
        game.Router.OnGlobal(Cmd_Message.CUSTOM_TAB, Press);
        game.Players.Disconnected += player => buttons.Remove(player);
    }

    /// <summary>Shows a panel. It stays open after its button is pressed, so that may happen more than once.</summary>
    public void Show(Player player, string title, string text, Action<Player>? press = null)
    {
        var panel = new Message(Cmd_Message.CUSTOM_TAB).putByte(NoPictures).putUTF(title).putUTF(text);
        buttons.Remove(player);
        if (press is not null)
        {
            panel.putByte(Button);
            buttons.Add(player, press);
        }

        player.Send(panel);
    }

    private void Press(Player player, myReader request)
    {
        var press = request.readByte() == Button ? buttons.GetValueOrDefault(player) : null;
        Require.Found(press, Text["outOfDate"])(player);
    }
}
