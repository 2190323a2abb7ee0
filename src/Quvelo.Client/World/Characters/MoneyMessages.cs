/*
 * Each handler reads its message's fields in the order they arrive and then applies them to the
 * own player or to one looked up by id.
 */
namespace Quvelo.Client.World.Characters;

/// <summary>Reads the messages that change a character's money or the icons beside its name.</summary>
public static class MoneyMessages
{
    private const int ChipsChanged = 5;

    public static void onUpdateMoney(myReader reader)
    {
        // The whole message is read before anything is applied, as the chips count only for one
        // kind.
        var chips = reader.readInt();
        var kind = reader.readByte();
        var xu = reader.readInt();
        var luong = reader.readInt();
        var luongKhoa = reader.readInt();

        var own = GameMidlet.quvelo;
        if (kind == ChipsChanged)
        {
            // A change, not a total: 200 held and -50 received give 150.
            own.setMoneyNew(own.money[Quvelo.XENG] + chips);
            own.showMoneyChange(chips, "xeng");
        }

        own.updateMoney(xu, luong, luongKhoa);
        RaceScr.onBalance();
    }

    public static void onChips(myReader reader)
    {
        var id = reader.readInt();
        var amount = reader.readInt();
        // Here the amount replaces the old one. An id that is not found changes nothing.
        if ((lxMainMenu.isLotrix ? BoardScr.getQuveloByID(id) : LoadMap.getQuvelo(id)) is { } player)
        {
            player.money[Quvelo.XENG] = amount;
        }
    }

    public static void onNameIcon(myReader reader)
    {
        // May be null; the remaining fields are read all the same.
        var player = LoadMap.getQuvelo(reader.readInt());
        var isWedding = reader.readByte() != 0;
        var icon = reader.readShort();
        if (isWedding)
        {
            player?.idWedding = icon;
        }
        else
        {
            player?.idImg = icon;
        }
    }
}
