/*
 * Gives the journeys chained clicks for opening messages and lists, writing to a friend and
 * closing a screen. Each step returns the player, so steps follow one another in a single
 * expression.
 */
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.City;

/// <summary>Getting to the messages and the lists by clicks.</summary>
public static class MessageSteps
{
    public const string Park = "Công viên";
    public const string NewMessageMark = "hd/iconMenu/imgMessIn";

    public static Player OpensMessages(this Player player) => player.TapPicture("hd/iconMenu/msg0").Sees("Chung");

    public static Player OpensInbox(this Player player) => player.OpensMessages().Tap("Tin den");

    public static Player ClosesScreen(this Player player) => player.TapPicture("hd/iconMenu/close0").Wait(.2);

    public static Player WritesTo(this Player player, string friend, string line) =>
        player.OpenMenu("Bạn bè").Tap(friend).Tap("Nhắn tin").Sees("Chat").Enter(line);

    /// <summary>
    /// Pushes the line straight to the client, so the sender needs no account; id, name and text
    /// must be written in this order.
    /// </summary>
    public static Player HearsFrom(this Player player, int id, string name, string line)
    {
        player.Wire.Push(Cmd_Message.CHAT_TO, writer => writer.writeInt(id).writeUTF(name).writeUTF(line));
        return player.Wait(.1);
    }
}
