namespace Quvelo.Client.City.Messages;

/// <summary>A row of the inbox: everything exchanged with one partner.</summary>
public sealed class ElementPlayer(int id, string name)
{
    private const int MostLinesKept = 1000;
    private const int MaxUnread = 99;

    public readonly int IDPlayer = id;
    public readonly string name = name;

    /// <summary>The conversation, oldest first.</summary>
    public readonly MyVector<TextMsg> text = new();

    /// <summary>The preview line.</summary>
    public string subText = "";

    /// <summary>What a tap runs in place of opening the conversation: the answer to a friend request.</summary>
    public IAction? action;

    /// <summary>The unread counter.</summary>
    public int numSMS;

    private readonly NumberText counter = new();
    private int requestLines;

    public string unreadText => counter.Of(numSMS);

    public bool holdsOnlyRequests => text.size() == requestLines;

    public void addText(string line, bool isOwner)
    {
        var previewWidth = Canvas.w / 3 * 2;
        var shown = LooseMarks.Shown(line);
        var fits = Canvas.fontChat.getWidth(shown) <= previewWidth;
        subText = fits ? shown : Canvas.fontChat.splitFontBStrInLine(shown, previewWidth)[0];
        numSMS = Math.Min(numSMS + 1, MaxUnread);
        if (line.Length > 0)
        {
            text.addDroppingOldest(new TextMsg(line, isOwner), MostLinesKept);
        }
    }

    /// <summary>Adds the line that announces a request, and what answers it.</summary>
    public void addRequest(string line, IAction answer)
    {
        var before = text.size();
        addText(line, false);
        requestLines += text.size() - before;
        action = answer;
    }
}
