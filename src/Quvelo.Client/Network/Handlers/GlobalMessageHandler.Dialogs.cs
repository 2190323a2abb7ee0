/*
 * Turns the texts, questions, menus and panels that the server sends into dialogs. dialogReader
 * picks the reader; the short ones pass their fields straight to globalLogicHandler, while menus,
 * text boxes and player records are decoded here first. Some payloads may end early, so their
 * readers test available() before they take the optional fields.
 */
namespace Quvelo.Client.Network.Handlers;

// The server's own texts, questions, menus and panels.
public sealed partial class GlobalMessageHandler
{
    private const int NoDetail = -1;

    /// <summary>Server sounds are announced and sent, but the game plays only its own.</summary>
    private static void ignore(myReader reader)
    {
    }

    private static void readPlayerRecord(myReader reader)
    {
        // Serves only as a flag here: -1 ends the reading with nothing shown, and any other value
        // is followed by the record.
        if (reader.readInt() == NoDetail)
        {
            return;
        }
        var (name, money) = (reader.readUTF(), reader.readInt());
        // Not shown, but it must be taken so that the next int is the experience.
        reader.readShort();
        // A temporary object that turns experience into the level and percentage shown below.
        var player = new Quvelo();
        player.setExp(reader.readInt());
        var (wins, losses, draws, giveUps) = (reader.readInt(), reader.readInt(), reader.readInt(), reader.readInt());
        Canvas.startOKDlg(
            $"{T.nameStr}{name}. {T.moneyStr}{money}$. Level: {player.lvMain}+{player.perLvMain}%. "
            + $"{T.win}: {wins}. {T.lose}: {losses}. {T.draw}: {draws}. {T.give}: {giveUps}");
    }

    /// <summary>
    /// The sound commands get a reader that does nothing instead of null, because null would send
    /// them on to the area handler.
    /// </summary>
    private PayloadReader? dialogReader(sbyte command) => command switch
    {
        Cmd_Message.SERVER_MESSAGE => r => globalLogicHandler.onServerMessage(r.readUTF()),
        Cmd_Message.SERVER_INFO => r => globalLogicHandler.onServerInfo(r.readUTF()),
        Cmd_Message.VERSION => r => globalLogicHandler.onVersion(r.readUTF(), r.readUTF()),
        Cmd_Message.SET_MONEY_ERROR => readMoneyError,
        Cmd_Message.UPDATE_CONTAINER => r => globalLogicHandler.onUpdateContainer(r.readByte(), r.readUTF()),
        Cmd_Message.UPGRADE_CHEST => r => globalLogicHandler.onUpdateCHest(r.readByte(), r.readUTF()),
        Cmd_Message.SMS => r => globalLogicHandler.onSms(r.readUTF(), r.readUTF(), r.readUTF()),
        Cmd_Message.MENU_OPTION => readMenu,
        Cmd_Message.TEXT_BOX => readTextBox,
        Cmd_Message.CUSTOM_TAB => CustomTab.onMessage,
        Cmd_Message.REQUEST_DETAIL => readPlayerRecord,
        Cmd_Message.SOUND_DATA or Cmd_Message.REQUEST_SOUND => ignore,
        _ => null,
    };

    private void readMoneyError(myReader reader)
    {
        // The text is read before available() is asked. If nothing follows it, readBoolean is not
        // called and disconnect is false.
        var (text, disconnect) = (reader.readUTF(), reader.available() > 0 && reader.readBoolean());
        // A true result means that the text has been dealt with, and no error is shown.
        if (!MapScr.handleAutoUpgradeShopDialog(text))
        {
            globalLogicHandler.onSetMoneyError(text, disconnect);
        }
    }

    private void readMenu(myReader reader)
    {
        // A menu replaces a message, but never a dialog that the player is filling in.
        if (Canvas.currentDialog != null && Canvas.currentDialog != Canvas.msgdlg)
        {
            return;
        }
        var (userId, menuId) = (reader.readInt(), reader.readByte());
        var captions = reader.readTexts(reader.readByte());
        if (reader.available() > 0)
        {
            // An icon for each entry, which neither kind of menu draws.
            reader.readShorts(captions.Length);
        }
        // The flags have no count of their own. With three captions, the optional tail is three
        // shorts, then two texts and three booleans.
        var npc = reader.available() > 0
            ? new NpcSpeech(reader.readUTF(), reader.readUTF(), reader.readMany(captions.Length, r => r.readBoolean()))
            : null;
        globalLogicHandler.onMenuOption(userId, menuId, captions, npc);
    }

    private void readTextBox(myReader reader)
    {
        var (userId, menuId) = (reader.readInt(), reader.readByte());
        var (caption, inputType) = (reader.readUTF(), reader.readByte());
        Image? picture = null;
        if (reader.available() > 0)
        {
            reader.readShort();
            // readRest takes all the remaining bytes, so the picture has to be the last field. It
            // is decoded before the box opens: if that throws, no box appears.
            picture = CRes.createImgByByteArray(reader.readRest());
        }
        globalLogicHandler.onTextBox(userId, menuId, caption, inputType);
        if (picture != null)
        {
            Canvas.inputDlg.setImg(picture);
        }
    }
}
