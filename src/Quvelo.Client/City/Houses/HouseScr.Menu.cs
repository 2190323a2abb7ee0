/*
 * Builds the menus of a house and the popup of its shop. doMenu leads to doMenuHouse, which offers
 * the chest, repairs, kicking and the password where idHouse equals the own IDDB, and leaves a
 * visitor with the exit alone. Choices that concern the server go out through the service
 * singletons; the repair entries lead into the edit modes instead.
 */
namespace Quvelo.Client.City.Houses;

// The menu of the owner and of visitors, and the house shop.
public partial class HouseScr
{
    private const int SetOwnPassword = 0;

    /// <summary>
    /// Queried anew on each access, so doKick lists whoever is present when it opens, not when the
    /// main menu was built.
    /// </summary>
    private static IEnumerable<Quvelo> visitors => LoadMap.playerLists.toArray().OfType<Quvelo>()
        .Where(character => character.catagory == MyObject.QUVELO && character.IDDB != own.IDDB);

    public override void doMenu() => doMenuHouse();

    public void onOpenShop(int typeShop, string nameShop, HouseGood[] goods)
    {
        // Without goods the current screen stays as it is.
        if (goods.Length == 0)
        {
            return;
        }

        var cells = goods.Select(
            (good, position) => new CommandShop1(good, () => askToBuy(good)) { Position = position });
        var popup = PopupShop.gI();
        popup.switchToMe();
        popup.setHorizontal(true);
        popup.addElement([nameShop], [new([.. cells])], null, null);

        // A tap only shows the description; the request is sent from that dialog's command.
        void askToBuy(HouseGood good) =>
            Canvas.startOKDlg(good.des, () => GlobalService.gI().doSendOpenShopHouse(typeShop, good.idItem));
    }

    private static void doKick() => MenuCenter.gI().startAt(new([
        .. visitors.Select(visitor => new Command(visitor.name, () => QuveloService.gI().doKickOutHome(visitor.IDDB))),
    ]));

    private static void askForHousePassword() => ipKeyboard.openKeyBoard(T.pass + ":", ipKeyboard.PASS, "", password =>
    {
        QuveloService.gI().doSetPassMyHouse(password, own.IDDB, SetOwnPassword);
        Canvas.endDlg();
    });

    private void doMenuHouse()
    {
        var menu = new MyVector<Command>();
        if (idHouse == own.IDDB)
        {
            menu.addElement(new Command(T.container, GlobalService.gI().doRequestChest));
            menu.addElement(new Command(T.homeRepait, doBuyItem));
            // Keeps doKick from being offered when it would have nobody to list.
            if (visitors.Any())
            {
                menu.addElement(new Command(T.kick, doKick));
            }

            menu.addElement(new Command(T.setPass, askForHousePassword));
        }

        menu.addElement(new Command(T.exit, close));
        MenuCenter.gI().startAt(menu);
    }

    /// <summary>The menu of repairs.</summary>
    private void doBuyItem()
    {
        var menu = new MyVector<Command>([new Command(T.buyItem, doSelectObject), new Command(T.latGach, doSelectMap)]);
        // Selling needs at least one piece of furniture in the house.
        if (listItem.size() > 0)
        {
            menu.addElement(new Command(T.sellItem, doOption));
        }

        MenuCenter.gI().startAt(menu);
    }
}
