namespace Quvelo.Client.Portal.Tables;

// Speech bubbles and rising amounts.
public abstract partial class BoardScr
{
    private const int ChatTime = 50;

    /// <summary>This far from the middle of the table, a bubble leaves the pile of cards in view.</summary>
    private const int BesidePile = 110 * hd;

    /// <summary>The bubble in the middle of the table, which belongs to no seat.</summary>
    private static ChatPopup? chatPublic;

    /// <summary>Whether a hand of cards covers the player's own character.</summary>
    protected virtual bool holdsCards => false;

    /// <summary>Just above a raised card of the hand.</summary>
    protected static int aboveHand => getHTF() - hcard / 2 - 16 * hd;

    /// <summary>Shows a bubble at a player's seat, or in the middle for <see cref="Nobody"/>.</summary>
    public static void addInfo(string text, int time, int id)
    {
        if (id == Nobody)
        {
            chatPublic = ChatPopup.say(chatPublic, time, text, 0, Canvas.hw, Canvas.hh - 20);
        }
        else if (getPlayer(id) is { } player)
        {
            player.say(time, text, 0);
            me?.placeBubble(player);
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
        if (amount != 0 && getPlayer(id) is { } player && me is not null)
        {
            var (x, y) = me.amountSpot(player);
            Canvas.addFlyText(amount, x, y, -1, -1);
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

    /// <summary>Whether the player sits at the top or at the bottom, with the table's cards in between.</summary>
    protected static bool isInMiddle(Quvelo player) => player.x == Canvas.hw;

    protected static (int X, int Y, BubbleTail Tail) besideFace(Quvelo player) => player.x < Canvas.hw
        ? (player.x + 20 * hd, player.y - 24 * hd, BubbleTail.Left)
        : (player.x - 20 * hd, player.y - 24 * hd, BubbleTail.Right);

    protected bool isBehindHand(Quvelo player) => holdsCards && isMe(player.IDDB);

    /// <summary>Where a player's bubble points: clear of the face, the name and the cards.</summary>
    protected virtual (int X, int Y, BubbleTail Tail) bubbleSpot(Quvelo player)
    {
        if (isBehindHand(player))
        {
            return (player.x - BesidePile, aboveHand, BubbleTail.Down);
        }

        return isInMiddle(player) ? besideFace(player) : (player.x, player.y - 53 * hd, BubbleTail.Down);
    }

    /// <summary>Where a player's gain or loss starts to rise.</summary>
    protected virtual (int X, int Y) amountSpot(Quvelo player)
    {
        if (isBehindHand(player))
        {
            return (player.x + BesidePile, aboveHand - 12 * hd);
        }

        return isInMiddle(player) ? (player.x + 48 * hd, player.y - 28 * hd) : (player.x, player.y + 30 * hd);
    }

    private void placeBubble(Quvelo player)
    {
        if (player.chat is { } bubble)
        {
            var (x, y, tail) = bubbleSpot(player);
            bubble.pointAt(x, y, tail);
        }
    }

    private void updateBubbles()
    {
        foreach (var player in quveloInfos)
        {
            placeBubble(player);
        }

        if (chatPublic != null && chatPublic.setOut())
        {
            chatPublic = null;
        }
    }
}
