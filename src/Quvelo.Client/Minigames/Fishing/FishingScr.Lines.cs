namespace Quvelo.Client.Minigames.Fishing;

// The server's news of everybody's lines. What concerns somebody who is not here, or has no line, is ignored.
public sealed partial class FishingScr
{
    private const int BitingStatus = 2, CaughtStatus = 3;

    /// <summary>How far above the head an announcement starts: over the name, clear of it even in its first hop.</summary>
    private const int AboveName = 34;

    public static Fish? getFish(int id)
    {
        foreach (var line in MapScr.listFish)
        {
            if (line.qvo?.IDDB == id)
            {
                return line;
            }
        }

        return null;
    }

    /// <summary>Somebody casts ("quăng câu").</summary>
    public void onQuanCau(int id)
    {
        if (LoadMap.getQuvelo(id) is not { } fisher)
        {
            return;
        }

        var line = replaceLine(fisher);
        if (fisher == own)
        {
            fish = line;
            offerCast();
        }

        line.isWait = !Fish.isSeated(fisher);
        if (!line.isWait)
        {
            line.doQuanCau(fisher);
        }
    }

    /// <summary>A fish has bitten ("cá cắn câu"). On the player's own line that starts the arrow challenge.</summary>
    public void onCaCanCau(int id, int idFish, int timeDelay, byte[][] pictures)
    {
        if (getFish(id) is not { isQuan: true, isCanCau: false, qvo: { } fisher } line || !Fish.isSeated(fisher))
        {
            return;
        }

        (line.isCanCau, line.idFish) = (true, idFish);
        line.setPosDay(Fish.RodDown);
        announce(T.bite, fisher);
        SoundManager.playSound(SoundManager.snd_effect_fishing_reel);
        if (fisher == own)
        {
            startChallenge(pictures, timeDelay);
        }
    }

    /// <summary>The fish was landed or, when its id is negative, got away.</summary>
    public void onFinish(int id, int idFish)
    {
        if (id == own.IDDB)
        {
            right = cmdXong;
            Canvas.endDlg();
        }

        if (getFish(id) is not { qvo: { } fisher } line || !Fish.isSeated(fisher))
        {
            removeLine(id);
            return;
        }

        (line.isSuccess, line.idFish) = (true, idFish);
        line.setPosDay(Fish.RodDown);
        if (idFish < 0)
        {
            announce(T.miss, fisher);
        }
        else
        {
            SoundManager.playSound(SoundManager.snd_effect_fish);
        }
    }

    /// <summary>Somebody has finished ("câu cá xong") and takes their line in.</summary>
    public void onCauCaXong(int id)
    {
        if (id == own.IDDB)
        {
            offerCast();
        }

        if (getFish(id) is { hasCatch: true, qvo: { } fisher } line && QuveloData.getPart(line.idFish) is { } caught)
        {
            // The catch and its count rise from above the name, which they would otherwise cover.
            Canvas.addFlyText(1, fisher.x, fisher.yAboveName(Canvas.numberFont), -1, PartIcons.Of(caught), -1);
        }

        removeLine(id);
    }

    /// <summary>Somebody was already fishing when the player arrived.</summary>
    public void onStatus(int id, int status)
    {
        if (LoadMap.getQuvelo(id) is not { } fisher || !Fish.isSeated(fisher))
        {
            return;
        }

        var line = replaceLine(fisher);
        line.startSettled(fisher);
        line.isCanCau = status is BitingStatus or CaughtStatus;
        if (status == CaughtStatus)
        {
            (line.isSuccess, line.distant) = (true, Fish.LandedLength);
        }
    }

    /// <summary>Shows the card of a fisher who is on the map or in the last list of players.</summary>
    public void onInfo(int id, int lv, int perLv, int numFish, int idPart)
    {
        var fisher = LoadMap.getQuvelo(id)
            ?? ListScr.tempList?.toArray().OfType<Quvelo>().FirstOrDefault(listed => listed.IDDB == id);
        if (fisher != null)
        {
            var card = new CommandInfo(fisher, lv, perLv, numFish, idPart);
            PopupShop.gI().switchToMe();
            PopupShop.gI().addElement([T.info], [null], new([card]), null);
        }

        Canvas.endDlg();
    }

    /// <summary>Lets a text rise from above the fisher's name, which it would otherwise cover.</summary>
    private static void announce(string text, Quvelo fisher) =>
        Canvas.addFlyTextSmall(text, fisher.x, fisher.y - (fisher.height - fisher.ySat) - AboveName, -1, 1, -1);

    private static Fish replaceLine(Quvelo fisher)
    {
        removeLine(fisher.IDDB);
        var line = new Fish { qvo = fisher };
        MapScr.listFish.addElement(line);
        return line;
    }

    private static void removeLine(int id)
    {
        if (getFish(id) is { } line)
        {
            // The screen may still hold it as the player's own, and must not go on with its challenge.
            line.doSetDayCau();
            MapScr.listFish.removeElement(line);
        }
    }
}
