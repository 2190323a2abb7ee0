/*
 * Chainable steps for social journeys, each an extension of Player that returns the player.
 * Befriends writes straight to the town's server and HearsFrom pushes a message down the player's
 * wire, while the others tap through menus and screens as a player would.
 */
using Quvelo.LocalServer.Friends;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Social;

/// <summary>Getting to the messages and the lists by clicks.</summary>
public static class SocialSteps
{
    public const string Park = "Công viên";
    public const string NewMessageMark = "hd/iconMenu/imgMessIn";

    public static Player Befriends(this Player player, params int[] ids)
    {
        // Runs inside the server's game, where the friendships are kept; with no ids it adds
        // nothing.
        player.Town.Server.Run(game => Array.ForEach(ids, id => game.Get<Friendships>().Add(player.Id, id)));
        return player;
    }

    public static Player ChoosesInMenu(this Player player, string entry) =>
        player.TapPicture("hd/iconMenu/menuAction0").Tap(entry);

    public static Player OpensMessages(this Player player) => player.TapPicture("hd/iconMenu/msg0").Sees("Chung");

    public static Player OpensInbox(this Player player) => player.OpensMessages().Tap("Tin den");

    public static Player ClosesScreen(this Player player) => player.TapPicture("hd/iconMenu/close0").Wait(.2);

    /// <summary>
    /// Goes through the friend list, so the friend has to be listed there before this is called.
    /// </summary>
    public static Player WritesTo(this Player player, string friend, string line) =>
        player.ChoosesInMenu("Bạn bè").Tap(friend).Tap("Nhắn tin").Sees("Chat").Enter(line);

    public static Player HearsFrom(this Player player, int id, string name, string line)
    {
        player.Wire.Push(Cmd_Message.CHAT_TO, writer => writer.writeInt(id).writeUTF(name).writeUTF(line));
        return player.Wait(.1);
    }
}
