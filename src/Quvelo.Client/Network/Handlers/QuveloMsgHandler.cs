/*
 * Routes replies about city data to QuveloData, which does the decoding and storing. onHandler
 * makes the shared instance active, and onMessage ignores commands it doesn't list. The version
 * and sheet replies are passed on as a reader.
 */
namespace Quvelo.Client.Network.Handlers;

/// <summary>The handler after a login and in shops and offline maps. It receives the downloads of city data.</summary>
public sealed class QuveloMsgHandler : IMiniGameMsgHandler
{
    private static readonly QuveloMsgHandler instance = new();

    public static void onHandler() => GlobalMessageHandler.gI().miniGameMessageHandler = instance;

    public void onMessage(Message msg)
    {
        var reader = msg.reader();
        switch (msg.command)
        {
            case Cmd_Message.SET_BIG: QuveloData.onVersions(reader); break;
            case Cmd_Message.GET_BIG: QuveloData.onSheet(reader); break;
            // From here on the unread remainder of the payload is handed over as a block, so
            // nothing may be read from the reader beforehand.
            case Cmd_Message.GET_IMAGE: QuveloData.saveImageData(reader.readRest()); break;
            case Cmd_Message.GET_QUVELO_PART: QuveloData.saveQuveloPart(reader.readRest()); break;
            case Cmd_Message.GET_ITEM_INFO: QuveloData.saveItemData(reader.readRest()); break;
            case Cmd_Message.MAP_ITEM_TYPE: QuveloData.saveMapItemType(reader.readRest()); break;
            case Cmd_Message.MAP_ITEM: QuveloData.saveMapItem(reader.readRest()); break;
        }
    }
}
