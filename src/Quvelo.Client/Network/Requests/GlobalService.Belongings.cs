/*
 * Builds the requests about shops, parts, containers, the chest and money. Each method chains put
 * calls onto a new message and passes it to send; the order and width of those calls are the wire
 * layout, so neither can change without the server. Nothing is returned here, since an answer
 * arrives separately as an incoming message.
 */
namespace Quvelo.Client.Network.Requests;

// Shops, owned parts, the house chest and money.
public sealed partial class GlobalService
{
    /// <summary>
    /// Written as the type byte of PASS_CHEST, it marks the layout with two passwords.
    /// </summary>
    private const int ChangeChestPassword = 1;

    public void requestShop(int typeShop) => send(new Message(Cmd_Message.OPEN_SHOP).putByte(typeShop));

    public void doSendOpenShopHouse(int typeShop, int idItem) =>
        send(new Message(Cmd_Message.SHOP_HOUSE).putByte(typeShop).putShort(idItem));

    public void doUsingItem(int idPart, int type) =>
        send(new Message(Cmd_Message.USING_PART).putShort(idPart).putByte(type));

    public void doRemoveItem(int part, int type) =>
        send(new Message(Cmd_Message.REMOVE_ITEM).putShort(part).putByte(type));

    public void doRequestContainer(int iddb) => send(new Message(Cmd_Message.CONTAINER).putInt(iddb));

    /// <summary>0 asks what a larger container costs, 1 buys it.</summary>
    public void doUpdateContainer(int index) => send(new Message(Cmd_Message.UPDATE_CONTAINER).putByte(index));

    public void doRequestChest() => send(Cmd_Message.CUSTOM_CHEST);

    /// <summary>
    /// Shares its command with doChangeChestPass. Type 1 belongs to that method, whose message
    /// carries two texts where this one has a single text.
    /// </summary>
    public void doEnterPass(string text, int type) =>
        send(new Message(Cmd_Message.PASS_CHEST).putByte(type).putUTF(text));

    public void doChangeChestPass(string oldPass, string newPass) =>
        send(new Message(Cmd_Message.PASS_CHEST).putByte(ChangeChestPassword).putUTF(oldPass).putUTF(newPass));

    /// <summary>
    /// The index and the part id both travel as 16-bit values after the side byte, so swapping them
    /// would still produce a well-formed message with the wrong meaning.
    /// </summary>
    public void doTransChestPart(int side, int index, int idPart) =>
        send(new Message(Cmd_Message.TRANS_PART_CHEST).putByte(side).putShort(index).putShort(idPart));

    /// <summary>0 asks what a larger chest costs, 1 buys it.</summary>
    public void doUpdateChest(int index) => send(new Message(Cmd_Message.UPGRADE_CHEST).putByte(index));

    public void requestChargeMoneyInfo() => send(Cmd_Message.REQUEST_CHARGE_MONEY_INFO);

    /// <summary>Redeems a top-up card.</summary>
    public void doLoadCard(string link, string serial, string pin) =>
        send(new Message(Cmd_Message.LOAD_CARD).putUTF(link).putUTF(serial).putUTF(pin));

    public void doRequestMoneyLoad(string id) => send(new Message(Cmd_Message.REQUEST_MONEY_LOAD).putUTF(id));

    /// <summary>Changes money into portal chips ("xèng").</summary>
    public void transXeng(int money) => send(new Message(Cmd_Message.CHANS_MONEY_XENG).putInt(money));

    public void sendSMSSuccess(string content, string smsTo) =>
        send(new Message(Cmd_Message.SEND_SMS_FINISH).putUTF(content).putUTF(smsTo));
}
