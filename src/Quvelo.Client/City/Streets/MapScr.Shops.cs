namespace Quvelo.Client.City.Streets;

// The shops and pop-ups that the server opens, and the character that tries their goods on.
public partial class MapScr
{
    private const int ShopOfParts = 0;
    private const int NoKeeper = -1;
    private const int LuckyDialShop = 100;

    /// <summary>The NPC shops that sell for the catalogue's prices, like a plain one.</summary>
    private const int FirstKeptStore = 17, SecondKeptStore = 18;

    /// <summary>The preview that the item grid draws beside a description.</summary>
    public static Quvelo? quveloShop;

    /// <summary>Opens a shop on the listed parts or, with no list, on those that the catalogue gives to it.</summary>
    public void onOpenShop(int typeShop, int idShop, string nameShop, int[]? listPark, int idBoss1, string[]? textDes)
    {
        Canvas.endDlg();
        if (Canvas.currentMyScreen is PopupShop || typeShop != ShopOfParts)
        {
            return;
        }

        if (ipKeyboard.isVisible)
        {
            ipKeyboard.dismiss();
        }

        setQuveloShop(own);
        var ids = listPark is [_, ..] ? listPark : catalogueStock(idShop);
        if (idShop == GiftShop)
        {
            openGiftShop(ids);
        }
        else if (ids.Length > 0)
        {
            var cells = ids.Select((id, i) => shopCell(idBoss1, idShop, id, i, textDes?.ElementAtOrDefault(i) ?? ""));
            Shelves.Open([nameShop], [Shelves.Tab(cells)]);
            offerAutoUpgrade(idBoss1, idShop);
        }
    }

    public void setQuveloShop(Quvelo player)
    {
        quveloShop = dressedLike(player);
        quveloShop.gender = player.gender;
        quveloShop.lvMain = player.lvMain;
    }

    /// <summary>Lets the preview be the own character, wearing a part.</summary>
    public void setQuveloShop(Part part)
    {
        quveloShop = dressedLike(own);
        quveloShop.addPart(part.IDPart, part.zOrder);

        // A pet stays last, where its owner does not hide it.
        if (part.zOrder != PartLayer.Pet)
        {
            quveloShop.orderSeriesPath();
        }
    }

    /// <summary>Shows an NPC's text with one to three buttons.</summary>
    public void onCustomPopup(int idBoss, int idPopup, string text5, string[] subText)
    {
        switch (subText.Length)
        {
            case 1:
                Canvas.msgdlg.setInfoC(text5, button(0));
                break;
            case 2:
                Canvas.msgdlg.setInfoLR(text5, button(0), button(1));
                break;
            case 3:
                Canvas.msgdlg.setInfoLCR(text5, button(0), button(1), button(2));
                break;
            default:
                Canvas.endDlg();
                break;
        }

        Command button(int index) => new(subText[index], () => ParkService.gI().doCustomPopup(idBoss, idPopup, index));
    }

    private static Quvelo dressedLike(Quvelo model)
    {
        var copy = new Quvelo { direct = Base.RIGHT };
        foreach (var worn in model.seriPart)
        {
            copy.addSeri(new SeriPart(worn.idPart));
        }

        return copy;
    }

    private static int[] catalogueStock(int idShop) =>
    [
        .. from part in QuveloData.listPart
           where part is not null && part.sell == idShop && (part.price[0] > 0 || part.price[1] > 0)
           select part.IDPart,
    ];

    private static void chooseDialMode(int idPart)
    {
        MenuCenter.gI().startAt(new([mode(T.dialByHand, false), mode(T.dialAutomatically, true)]));

        Command mode(string caption, bool autoDial) => new(caption, () =>
        {
            Shelves.CloseIfOpen();
            DialLuckyScr.gI().switchToMe(Canvas.currentMyScreen, idPart, autoDial);
        });
    }

    private CommandOpenShop shopCell(int idBoss, int idShop, int idPart, int index, string question)
    {
        var caption = idShop == LuckyDialShop ? T.dial
            : isThoKimHoanUpgradeShop(idBoss, idShop) ? T.upgradeOnce : T.buy;
        return new CommandOpenShop(idPart, caption, choose, showsPrice: idBoss == NoKeeper);

        void choose()
        {
            stopAutoUpgradeShopItem();
            if (idShop == LuckyDialShop)
            {
                chooseDialMode(idPart);
            }
            else if (idBoss == NoKeeper || idShop is FirstKeptStore or SecondKeptStore)
            {
                doBuyItem(idPart);
            }
            else
            {
                Canvas.startOKDlg(question, () => ParkService.gI().doBossShop(idBoss, idShop, index));
            }
        }
    }
}
