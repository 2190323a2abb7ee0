namespace Quvelo.Client.City.Messages;

/// <summary>
/// What others have said to the player: the public log, the inbox, and one open conversation. All of it lives in
/// memory only, until the player signs out or loses the connection.
/// </summary>
public sealed partial class MessageScr : MyScreen
{
    private const int PublicTab = 0;
    private const int InboxTab = 1;
    private const int ConversationTab = 2;

    private const int PublicLogLength = 100;
    private const int MaxCaptionLength = 10;

    /// <summary>The server's own notices come under this name, and cannot be answered.</summary>
    private const string Administrator = "admin";

    public static MessageScr? me;

    /// <summary>Something has arrived that the player has not seen in the inbox.</summary>
    public bool isNewMsg;

    /// <summary>The screen to return to.</summary>
    public MyScreen? lastScr;

    private static readonly Dictionary<string, string> speakerLabels = new(StringComparer.Ordinal);

    /// <summary>
    /// The public log, oldest first. It is as long as it will ever be from the start, so that a park whose residents
    /// keep talking never has it grow.
    /// </summary>
    private readonly MyVector<PublicLine> listTextTab_1 = new(new List<PublicLine>(PublicLogLength));

    /// <summary>The inbox: conversations and friend requests, in the order in which they began.</summary>
    private readonly MyVector<ElementPlayer> listPlayer = new();

    private readonly string[] nameTab = ["", "", ""];
    private readonly TField tfChat;

    /// <summary>The conversation behind the third tab, which shows only while there is one.</summary>
    private ElementPlayer? chatPlayer;

    private int focusTab;

    private MessageScr()
    {
        tfChat = new TField("chat", this, sendTyped) { x = Margin, autoScaleScreen = true };
        init(Canvas.hCan);
    }

    private int numTab => chatPlayer is null ? 2 : 3;

    private bool hasField =>
        focusTab == PublicTab || (focusTab == ConversationTab && chatPlayer?.name != Administrator);

    protected override MyScreen? underneath => lastScr;

    public static MessageScr gI() => me ??= new MessageScr();

    public override void switchToMe()
    {
        lastScr = backgroundOver(Canvas.currentMyScreen);
        nameTab[PublicTab] = T.publicChat;
        nameTab[InboxTab] = T.inbox;
        focusTab = PublicTab;
        init(Canvas.hCan);
        base.switchToMe();
    }

    public override void close()
    {
        ipKeyboard.dismiss();
        lastScr?.switchToMe();
    }

    public void startChat(Quvelo player)
    {
        addPlayer(player.IDDB, player.name, "", false, null);
        chatPlayer = getPlayer(player.IDDB);
        switchToMe();
        changeFocusTab(ConversationTab);
    }

    /// <summary>Adds a private line. With an action it is a request, answered by a tap on its row.</summary>
    public void addPlayer(int id, string name, string text, bool isOwner, IAction? action)
    {
        if (getPlayer(id) is not { } row)
        {
            row = new ElementPlayer(id, name);
            listPlayer.addDroppingOldest(row);
        }

        if (action is null)
        {
            row.addText(text, isOwner);
        }
        else
        {
            row.addRequest(text, action);
        }

        setLimit();
        isNewMsg |= focusTab != InboxTab || Canvas.currentMyScreen != this;
    }

    /// <summary>
    /// Adds a line to the public log. A line wider than its row goes on in the rows under it, without the name, so
    /// that all of it stays inside the rows.
    /// </summary>
    public void addText(string name, string text)
    {
        var (label, shown) = (speakerLabel(name), LooseMarks.Shown(text));
        var room = Canvas.w - 4 * Margin;
        if (Canvas.fontChat.getWidth(shown) <= room)
        {
            listTextTab_1.addDroppingOldest(new PublicLine(label, shown), PublicLogLength);
        }
        else
        {
            // Wrapping goes by estimated widths, which a long run of one letter can outgrow; such a line is cut
            // where it is really full, and the rest wrapped again.
            for (var rest = shown.Trim(); rest.Length > 0; label = "")
            {
                var wrapped = Canvas.fontChat.splitFontBStrInLine(rest, room)[0];
                var fits = Math.Min(wrapped.Length, longestFitting(rest, room));
                listTextTab_1.addDroppingOldest(new PublicLine(label, rest[..fits]), PublicLogLength);
                rest = rest[fits..].TrimStart();
            }
        }

        setLimit();
    }

    /// <summary>How many characters from the start of a text fit in a width, at least one.</summary>
    private static int longestFitting(string text, int width)
    {
        var (fits, tooMany) = (1, text.Length + 1);
        while (tooMany - fits > 1)
        {
            var tried = (fits + tooMany) / 2;
            (fits, tooMany) = Canvas.fontChat.getWidth(text[..tried]) <= width ? (tried, tooMany) : (fits, tried);
        }

        return fits;
    }

    /// <summary>The name as the log heads a line with it, made once for everyone who keeps talking.</summary>
    private static string speakerLabel(string name)
    {
        const int MostLabels = 256;
        if (!speakerLabels.TryGetValue(name, out var label))
        {
            if (speakerLabels.Count >= MostLabels)
            {
                speakerLabels.Clear();
            }

            speakerLabels[name] = label = name + ":";
        }

        return label;
    }

    public ElementPlayer? getPlayer(int id) => listPlayer.toArray().FirstOrDefault(row => row.IDPlayer == id);

    private void sendTyped()
    {
        if (focusTab == ConversationTab)
        {
            doSendMsg();
        }
        else if (focusTab == PublicTab)
        {
            MapScr.gI().onChatFromMe(tfChat.text);
            tfChat.setText("");
        }
    }

    private void doSendMsg()
    {
        var typed = tfChat.text;
        if (typed.Length == 0 || chatPlayer is not { } partner)
        {
            return;
        }

        tfChat.setText("");
        if (AbuseReport.IsTriggeredBy(typed))
        {
            var report = AbuseReport.Compose(typed, [.. partner.text.toArray().SelectMany(message => message.text)]);
            GlobalService.gI().doServerKick(partner.IDPlayer, report);
        }
        else
        {
            GlobalService.gI().chatTo(partner.IDPlayer, typed);
            addPlayer(partner.IDPlayer, partner.name, typed, true, null);
        }
    }

    /// <summary>A tap on a row of the inbox answers its request, or else opens its conversation.</summary>
    private void click()
    {
        if (focusTab != InboxTab || (uint)rows.Selected >= listPlayer.size())
        {
            return;
        }

        var row = listPlayer[rows.Selected];
        if (row.action is { } answer)
        {
            row.action = null;
            answer();
            if (row.holdsOnlyRequests)
            {
                remove(row);
            }

            return;
        }

        row.numSMS = 0;
        chatPlayer = row;
        changeFocusTab(ConversationTab);
    }

    private void remove(ElementPlayer row)
    {
        listPlayer.removeElement(row);
        if (row == chatPlayer)
        {
            chatPlayer = null;
        }

        changeFocusTab(InboxTab);
    }
}
