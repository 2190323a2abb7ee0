namespace Quvelo.Client.Minigames.Race;

// The spectators. They are only scenery, and lend their mouths to the other players' chat.
public sealed partial class RaceScr
{
    private const int ModelsPerGender = 10;
    private const int BubbleTime = 50;

    /// <summary>The randomly dressed characters from which the map dresses its spectators.</summary>
    public readonly MyVector<Quvelo> listPlayer = new();

    private ChatPopup? myChat;

    public void onChatFromMe(string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        myChat = ChatPopup.say(myChat, BubbleTime, text, 0, 0, 0);
        myChat.setPos(Canvas.hw / hd, (Canvas.h - (myChat.h + hTab + ChatTextField.gI().tfChat.height)) / hd);
        GlobalService.gI().chatToBoard(text);
    }

    /// <summary>During a race the speaker is picked a little ahead, where the camera is about to be.</summary>
    public void onChat(string text)
    {
        var left = (int)camera.xTo + (isBetting ? 0 : Canvas.w / 3);
        var inView = LoadMap.playerLists.toArray().OfType<Quvelo>()
            .Where(one => one.catagory == MyObject.SPECTATOR && one.x * hd > left && one.x * hd < left + Canvas.w)
            .ToList();
        if (inView.Count > 0)
        {
            var speaker = inView[CRes.rnd(inView.Count)];
            speaker.say(BubbleTime, text, 0);
        }
    }

    /// <summary>A spectator's experience and defence hold when it last moved and how long it rests.</summary>
    private static void stirSpectators()
    {
        var now = Canvas.getSecond();
        foreach (var item in LoadMap.playerLists)
        {
            if (item is Quvelo { catagory: MyObject.SPECTATOR } spectator && now - spectator.exp > spectator.defence)
            {
                (spectator.exp, spectator.defence) = (now, 6 + CRes.rnd(10));
                stir(spectator);
            }
        }
    }

    private static void stir(Quvelo spectator)
    {
        const int Stands = 1, Cheers = 2, Jumps = 3;
        var mood = CRes.rnd(6);
        spectator.resetAction();
        spectator.action = mood switch
        {
            Stands or Jumps => Base.STAND,
            Cheers => Quvelo.SURRENDER,
            _ => Base.SAT_UP_STAND,
        };
        if (mood == Jumps)
        {
            spectator.doJumps();
        }
    }

    private void randomPlayer(int gender)
    {
        var wardrobe = QuveloData.listPart.OfType<APartInfo>()
            .Where(part => part is { follow: Part.Wearable, IDPart: < Part.FirstDynamicId, sell: >= 1 })
            .Where(part => (part.gender == 0 || part.gender == gender) && QuveloData.isZOrderMain(part.zOrder))
            .GroupBy(part => part.zOrder, (_, layer) => layer.ToArray())
            .ToArray();
        for (var i = 0; i < ModelsPerGender; i++)
        {
            var model = new Quvelo { gender = gender };
            foreach (var layer in wardrobe)
            {
                model.addSeri(new SeriPart(layer[CRes.rnd(layer.Length)].IDPart));
            }

            model.orderSeriesPath();
            listPlayer.addElement(model);
        }
    }
}
