namespace Quvelo.Client.Portal.Tables;

// Speech bubbles and rising amounts.
public abstract partial class BoardScr
{
    private const int ChatTime = 50;

    /// <summary>The bubble in the middle of the table, which belongs to no seat.</summary>
    private static ChatPopup? chatPublic;

    /// <summary>Whether a hand of cards covers the player's own character.</summary>
    protected virtual bool holdsCards => false;

    private static int aboveHand => getHTF() - hcard / 2 - 20 * hd;

    /// <summary>Shows a bubble at a player's seat, or in the middle for <see cref="Nobody"/>.</summary>
    public static void addInfo(string text, int time, int id)
    {
        if (id == Nobody)
        {
            chatPublic = refill(chatPublic, text, time, Canvas.hw, Canvas.hh - 20);
        }
        else if (getPlayer(id) is { } player)
        {
            player.chat = refill(player.chat, text, time, player.x, player.y - 65 * hd);
        }
    }

    public static void showChat(int id, string text)
    {
        if (id != Nobody)
        {
            addInfo(text, ChatTime, id);
        }
    }

    public static void showFlyText(int id, int amount)
    {
        if (amount != 0 && getPlayer(id) is { } player)
        {
            var isCovered = isMe(id) && me is { holdsCards: true };
            Canvas.addFlyText(amount, player.x, isCovered ? aboveHand - 45 * hd : player.y - 24 * hd, -1, -1);
        }
    }

    public void onChatFromMe(string text)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            CasinoService.gI().chatToBoard(text);
            showChat(GameMidlet.quvelo.IDDB, text);
        }
    }

    public override void keyPress(int keyCode)
    {
        ChatTextField.gI().startChat(keyCode, this);
        base.keyPress(keyCode);
    }

    private void updateBubbles()
    {
        if (holdsCards && GameMidlet.quvelo.chat is { } own)
        {
            own.yc = aboveHand;
        }

        if (chatPublic != null && chatPublic.setOut())
        {
            chatPublic = null;
        }
    }

    private static ChatPopup refill(ChatPopup? bubble, string text, int time, int x, int y)
    {
        if (bubble == null)
        {
            bubble = new ChatPopup(time, text, 0);
            bubble.setPos(x, y);
        }
        else
        {
            bubble.prepareData(time, text);
        }

        return bubble;
    }
}
