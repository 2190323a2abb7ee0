/*
 * Builds the requests for moving around the city, dealing with other players and answering what
 * the server put on screen. Most methods turn their arguments straight into one message for send;
 * requestJoinAny also depends on the map selection kept in MapScr. The answers to menus, text
 * boxes and lists carry back the ids they are given, which tell the server what is being answered.
 */
namespace Quvelo.Client.Network.Requests;

// Maps and places, other players, and the answers to menus, lists and panels that the server defined.
public sealed partial class GlobalService
{
    /// <summary>Asks for a city overview; -1 leaves the choice to the server.</summary>
    public void requestCityMap(int idMini)
    {
        var request = new Message(Cmd_Message.REQUEST_CITY_MAP);
        // For -1 the message goes out with no payload at all, not with a byte of -1; for 3 it
        // carries the single byte 3.
        send(idMini == -1 ? request : request.putByte(idMini));
    }

    public void doSelectedMiniMap(int idCityMap, int id) =>
        send(new Message(Cmd_Message.SELECTED_MINI_MAP).putByte(idCityMap).putByte(id));

    public void requestTileMap(int idTileImg) => send(new Message(Cmd_Message.REQUEST_TILE_MAP).putByte(idTileImg));

    /// <summary>
    /// The city map and the selected place come from MapScr at the moment of the call, so both must
    /// already be set to the place that idJoin refers to.
    /// </summary>
    public void requestJoinAny(int idJoin) =>
        send(new Message(Cmd_Message.REQUEST_JOIN_ANY)
            .putByte(MapScr.idCityMap).putByte(MapScr.idSelectedMini).putShort(idJoin));

    /// <summary>
    /// Goes through sendAndWait, unlike the other requests here, which use plain send.
    /// </summary>
    public void doJoinOfflineMap(int idMap) => sendAndWait(new Message(Cmd_Message.JOIN_OFFLINE_MAP).putByte(idMap));

    /// <summary>Switches between the city and the card-game portal.</summary>
    public void joinQuvelo() => send(Cmd_Message.JOIN_LOTRIX_MINI);

    public void requestPartDynaMic(int idPart) => send(new Message(Cmd_Message.REQUEST_DYNAMIC_PART).putShort(idPart));

    public void requestImagePart(int id) => send(new Message(Cmd_Message.REQUEST_IMAGE_PART).putShort(id));

    public void doRequestSoundData(int id) => send(new Message(Cmd_Message.SOUND_DATA).putByte(id));

    /// <summary>Talks to a character.</summary>
    public void doCommunicate(int idUser) => send(new Message(Cmd_Message.COMMUNICATE).putInt(idUser));

    /// <summary>Runs an entry of the rotating menu; <paramref name="iddb"/> is -1 when nobody is focused.</summary>
    public void doRequestCmdRotate(int anthor, int iddb) =>
        send(new Message(Cmd_Message.MENU_ROTATE).putShort(anthor).putInt(iddb));

    public void chatTo(int iddb, string text) => send(new Message(Cmd_Message.CHAT_TO).putInt(iddb).putUTF(text));

    public void doRemoveFriend(int id) => send(new Message(Cmd_Message.REMOVE_FRIEND).putInt(id));

    public void requestInfoOf(int iddb) => send(new Message(Cmd_Message.REQUEST_DETAIL).putInt(iddb));

    public void doServerKick(int iddb, string text) =>
        send(new Message(Cmd_Message.SERVER_KICK).putInt(iddb).putUTF(text));

    public void doFlowerLove() => send(Cmd_Message.FLOWER_LOVE);

    public void doFlowerLoveSelected(int index) => send(new Message(Cmd_Message.SELECTED_FLOWER_LOVE).putByte(index));

    /// <summary>
    /// The menu id comes before the chosen index, and both are single bytes, so a swap would go
    /// unnoticed on the wire.
    /// </summary>
    public void doMenuOption(int userID, int idMenu, int index) =>
        send(new Message(Cmd_Message.MENU_OPTION).putInt(userID).putByte(idMenu).putByte(index));

    public void doTextBox(int userID, int idMenu, string text) =>
        send(new Message(Cmd_Message.TEXT_BOX).putInt(userID).putByte(idMenu).putUTF(text));

    public void doCustomTab(int idAction) => send(new Message(Cmd_Message.CUSTOM_TAB).putByte(idAction));

    /// <summary>
    /// Here the menu id comes last, after the 16-bit selection, unlike in doMenuOption and
    /// doTextBox, where it follows the user id.
    /// </summary>
    public void doListCustom(int idList, int page, int selected, int idmenu) =>
        send(new Message(Cmd_Message.CUSTOM_LIST).putInt(idList).putByte(page).putShort(selected).putByte(idmenu));
}
