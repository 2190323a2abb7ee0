namespace Quvelo.Client.City.Streets;

// The gift shop, and the parts that players give each other.
public partial class MapScr
{
    private const int GiftShop = 26;

    /// <summary>The effects that can be given, from the login reply.</summary>
    public static MyVector<ItemEffectInfo> listItemEffect = new();

    // The map runs on under the shop and moves its focus about, so the receiver is fixed when the shop is asked for.
    private int? idAskedFor, idReceiver;

    /// <summary>Puts on a character the part that it has been given.</summary>
    public static void setGifts(Quvelo c)
    {
        if (QuveloData.getPart(c.idGift) is { follow: not Part.IconOnly } part)
        {
            putOn(c, c.idGift, part.zOrder);
        }
    }

    public void doRequestGiftShop()
    {
        idAskedFor = focusP?.IDDB;
        GlobalService.gI().requestShop(GiftShop);
        Canvas.startWaitDlg();
    }

    /// <summary>Asks how to pay for a part, and gives it to the player whom the gift shop was opened for.</summary>
    public void doGiving(int idPart)
    {
        if (receiverOrComplain() is not null && QuveloData.getPart(idPart) is { isPlaceholder: false } part)
        {
            askHowToPay(part, typeBuy =>
            {
                if (receiverOrComplain() is { } receiver)
                {
                    ParkService.gI().doGiftGiving(receiver.IDDB, idPart, typeBuy);
                }
            });
        }
    }

    /// <summary>Gives an effect to the player whom the gift shop was opened for.</summary>
    public void doGivingDefferent(int id) => actOn(receiverOrComplain(), id);

    public void onGiftGiving(int idFrom, int idTo, int idGift, string des, int xu, int luong, int luongK)
    {
        if (idGift == Refused)
        {
            Canvas.startOKDlg(des);
            return;
        }

        if (idFrom == own.IDDB)
        {
            own.updateMoney(xu, luong, luongK);
        }

        if (LoadMap.getQuvelo(idTo) is { } receiver)
        {
            handOver(LoadMap.getQuvelo(idFrom), receiver, idGift);
        }
    }

    /// <summary>The gift is paid for, so it is worn even when the two are too busy to play the scene.</summary>
    private void handOver(Quvelo? giver, Quvelo receiver, int idGift)
    {
        if (receiver.task == Quvelo.TASK_RECEIVE)
        {
            // The gift before this one is still on its way over.
            setGifts(receiver);
        }

        receiver.idGift = idGift;
        if (giver is { isLeave: false } && translates(giver, receiver))
        {
            giver.task = Quvelo.TASK_GIVE;
            receiver.task = Quvelo.TASK_RECEIVE;
        }
        else
        {
            setGifts(receiver);
        }

        if (giver is not null && QuveloData.getPart(idGift) is { } part)
        {
            showChat($"{giver.name} {T.dunation} {QuveloData.getName(part)} {T.cho} {receiver.name}");
        }
    }

    private Quvelo? findReceiver() =>
        idReceiver is { } id && LoadMap.getQuvelo(id) is { isLeave: false } receiver ? receiver : null;

    private Quvelo? receiverOrComplain()
    {
        var receiver = findReceiver();
        if (receiver is null)
        {
            Canvas.startOKDlg(T.chooseReceiver);
        }

        return receiver;
    }

    private void openGiftShop(int[] ids)
    {
        (idReceiver, idAskedFor) = (idAskedFor ?? focusP?.IDDB, null);
        setQuveloShop(findReceiver() ?? own);
        var byTab = ids.ToLookup(id => GiftTabs.Of(QuveloData.getPart(id)), giftCell);
        int[] shown = [.. Enumerable.Range(0, GiftTabs.Other).Where(byTab.Contains), GiftTabs.Other];
        var effects = listItemEffect.toArray().Select(effectCell);
        Shelves.Open(
            Array.ConvertAll(shown, GiftTabs.Caption),
            Array.ConvertAll(shown, tab => Shelves.Tab(byTab[tab].Concat(tab == GiftTabs.Other ? effects : []))),
            shown);
    }

    private GoodsCell giftCell(int idPart) => new CommandOpenShop(idPart, T.present, showsPrice: true, action: () =>
    {
        doGiving(idPart);
        Shelves.CloseIfOpen();
    });

    private GoodsCell effectCell(ItemEffectInfo effect, int index) => new CommandGiftDef(effect, () =>
    {
        // The first effect is the falling flowers, which would be lost in other weather.
        if (index != 0 || LoadMap.weather == -1)
        {
            doGivingDefferent(effect.IDAction);
        }

        Shelves.CloseIfOpen();
    });
}
