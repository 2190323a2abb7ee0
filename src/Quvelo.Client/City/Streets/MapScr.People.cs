/*
 * Applies the server's news about characters, drops and effects to the shared lists of LoadMap,
 * and sends the player's own moves and chat the other way. The on... handlers look a character up
 * by id, then change that object in place. A newcomer's true position comes only with the first
 * move, so onPlayerJoinPark and onMovePark work as a pair through ableShow. Own chat passes
 * through onChatFromMe, which either reports the focused player or shows the line locally and
 * sends it to the board.
 */
namespace Quvelo.Client.City.Streets;

// Keeping the others in the area in step with the server, and telling them what the player does. News about somebody
// who is not on the map is ignored.
public partial class MapScr
{
    private const int BubbleTime = 100;

    /// <summary>An action that any move ends.</summary>
    private const int WaitingAction = -3;

    /// <summary>A line that contains this reports the focused player to the server instead of being said.</summary>
    private const string ReportWord = "dmw";

    /// <summary>A line that starts with this reports the focused player, quoting their speech bubble.</summary>
    private const string QuoteWord = "ptw";

    public void doMove(int x, int y, int direct)
    {
        // The "or" belongs to the pattern and binds tighter than &&, so a wedding stops the
        // reports in the park as well as in a house.
        if (GameMidlet.CLIENT_TYPE is AreaHandler.Park or AreaHandler.House && !isWedding)
        {
            own.xCur = x;
            own.yCur = y;
            ParkService.gI().doMove(x, y, direct);
        }
    }

    /// <summary>Reports where the player stands.</summary>
    public void move() => doMove(own.x, own.y, own.direct);

    /// <summary>Others' genders are not sent; their hair tells.</summary>
    public void setGender(Quvelo player)
    {
        // Without a hair part the gender keeps its earlier value.
        if (QuveloData.getPartByZ(player.seriPart, PartLayer.Hair) is { } hair)
        {
            player.gender = hair.gender;
        }
    }

    public void onPlayerJoinPark(Quvelo player)
    {
        if (player.IDDB == own.IDDB || LoadMap.isFull)
        {
            return;
        }

        // A repeated join replaces the earlier object, so one id does not stand on the map twice.
        // The focus is cleared too, as it would otherwise point at a removed character.
        if (LoadMap.getQuvelo(player.IDDB) is { } earlier)
        {
            earlier.resetTypeChair();
            LoadMap.removePlayer(earlier);
            if (focusP == earlier)
            {
                LoadMap.clearFocus();
            }
        }

        // A provisional place: ableShow marks that the first move still has to set the real one.
        player.setPos(own.x, own.y);
        setGender(player);
        player.orderSeriesPath();
        player.ableShow = true;
        LoadMap.addPlayer(player);
    }

    public void onMovePark(int id, int xM, int yM, int direct)
    {
        if (id == own.IDDB || isWedding || LoadMap.getQuvelo(id) is not { } player)
        {
            return;
        }

        // The first move places the character directly instead of walking it over from the
        // provisional spot. If the player joined at (200, 120) and moves to (50, 80), setPos puts
        // them at (50, 80) and the step queued below adds the direction; a next move to (60, 80)
        // is only queued. A character busy with a task is placed only while one of these two
        // screens is open.
        if (player.ableShow && (player.task == Quvelo.TASK_NONE || Canvas.currentMyScreen is MainMenu or ListScr))
        {
            player.ableShow = false;
            player.setPos(xM, yM);
        }

        if (player.action == WaitingAction)
        {
            player.action = Base.STAND;
        }

        player.isJumps = -1;
        // Steps that arrive during a task are dropped, not kept for later.
        if (player.task == Quvelo.TASK_NONE)
        {
            player.queueStep(new QueuedStep(xM, yM, direct));
        }
    }

    public void onPlayerLeave(int id)
    {
        if (id == own.IDDB || LoadMap.getQuvelo(id) is not { } player)
        {
            return;
        }

        player.resetTypeChair();
        // Only marks the character; this method does not take it out of LoadMap's list.
        player.isLeave = true;
        if (FishingScr.getFish(id) is { } fishingFloat)
        {
            listFish.removeElement(fishingFloat);
        }
    }

    public void onChatFrom(int idFrom, string text)
    {
        if (LoadMap.TYPEMAP is LoadMap.T_FARM or LoadMap.T_FARM_FRIEND || LoadMap.getQuvelo(idFrom) is not { } speaker)
        {
            return;
        }

        // Ids from FirstNpcId upwards are NPCs: they get their own bubble style and stay out of
        // the message log.
        var isNpc = idFrom >= Base.FirstNpcId;
        speaker.say(BubbleTime, text, isNpc ? ChatPopup.NpcStyle : 0);

        if (!isNpc)
        {
            MessageScr.gI().addText(speaker.name, text);
        }
    }

    public void onChatFromMe(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        // Checked first and anywhere in the line, case-sensitively. With nobody focused the line
        // is neither reported nor said.
        if (text.Contains(ReportWord, StringComparison.Ordinal))
        {
            if (focusP is not null)
            {
                GlobalService.gI().doServerKick(focusP.IDDB, text);
            }
        }
        else if (text.StartsWith(QuoteWord, StringComparison.Ordinal) && focusP?.chat?.chats is [_, ..] lines)
        {
            // With the bubble lines "buy" and "now", "ptw spam" is sent as "ptw spam ( buy now).".
            // Without a focused player or a bubble the pattern fails and the line is said as
            // ordinary chat.
            GlobalService.gI().doServerKick(focusP.IDDB, $"{text} ( {string.Join(' ', lines)}).");
        }
        else
        {
            onChatFrom(own.IDDB, text);
            // Sent even on a farm, where onChatFrom shows no bubble.
            ParkService.gI().chatToBoard(text);
        }
    }

    public void onDropPark(int typeDrop, int idPlayer, int idDrop1, int id, int xDrop, int yDrop)
    {
        // A drop skipped here is not in the list, so a later onGetPart for it finds null and does
        // nothing.
        if (LoadMap.isFull)
        {
            return;
        }

        var drop = new Drop_Part(typeDrop, idDrop1, id);
        drop.startDropFrom(idPlayer, xDrop, yDrop);
        LoadMap.playerLists.addElement(drop);
    }

    public void onGetPart(int id, int idUser) => getDropPart(id)?.startFlyTo(idUser);

    public void onEmotionList(int idUser, MyVector<Emotion> listE)
    {
        if (LoadMap.getQuvelo(idUser) is { } player)
        {
            player.emotionList = listE;
            // Restarts the count so that the new list plays from its beginning.
            player.timeEmotion = 0;
        }
    }

    public void onChangeClan(int idUser8, int idImg)
    {
        if (LoadMap.getQuvelo(idUser8) is { } player)
        {
            player.idImg = idImg;
        }
    }

    public void onEffect(EffectManager effObj) => LoadMap.effManager.addElement(effObj);

    private static Drop_Part? getDropPart(int id)
    {
        foreach (var item in LoadMap.playerLists)
        {
            // The list mixes characters and drops, so the type is tested before the id; the first
            // match wins.
            if (item is Drop_Part drop && drop.ID == id)
            {
                return drop;
            }
        }

        return null;
    }
}
