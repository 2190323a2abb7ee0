namespace Quvelo.Client.City.Streets;

/// <summary>
/// The line of news at the bottom of the city screen: each slides in from the right and stays a while.
/// </summary>
public sealed class ChatTicker
{
    private const int MAX_CHAT_DELAY = 80;
    private const int SlideTicks = 10;

    private readonly MyVector<string> chatList = new();

    /// <summary>The ticks that the first line has left.</summary>
    private int chatDelay = MAX_CHAT_DELAY;

    public void showChat(string text) => chatList.addDroppingOldest(text);

    public void updateChat()
    {
        if (chatList.size() > 0 && --chatDelay == 0)
        {
            chatList.removeElementAt(0);
            chatDelay = MAX_CHAT_DELAY;
        }
    }

    public void paintChat(MyGraphics g)
    {
        if (chatList.size() > 0)
        {
            var x = 3 + (Canvas.w >> Math.Min(MAX_CHAT_DELAY - chatDelay, SlideTicks));
            var y = Canvas.hCan - Canvas.borderFont.getHeight() - (5 * QvMain.hd);
            Canvas.borderFont.drawString(g, chatList[0], x, y, FontX.LEFT);
        }
    }
}
