/*
 * Pushes two park chats over one player's connection and checks that a message kept from an
 * earlier delivery can no longer be read. A handler set on the player's session stores each
 * message and decodes the chat text at once; the test then compares those texts with a late read
 * of a kept message. Each push gets its own tick, so that the first message is done with before
 * the second one arrives.
 */
using Quvelo.Client.Network.Connection;
using Quvelo.Client.Network.Handlers;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Network;

/// <summary>Received messages are used again, so a handler may read one only while it is being handled.</summary>
public sealed class ReceivingTests : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_message_kept_past_its_handling_cannot_be_read_and_the_next_one_reads_its_own_payload()
    {
        var lan = town.NewPlayer().Visit("Công viên");
        lan.Inside(() => Session_ME.gI().setHandler(new KeepingHandler()));

        lan.Wire.Push(CHAT_PARK, writer => writer.writeInt(lan.Id).writeUTF("Một"));
        town.Tick();
        lan.Wire.Push(CHAT_PARK, writer => writer.writeInt(lan.Id).writeUTF("Hai"));
        town.Tick();

        Assert.Equal(
            "Một, Hai; the kept one fails: True",
            lan.Inside(() =>
            {
                // The first kept message may be of any command, because the handler stores a
                // message before it looks at the command.
                var fails = Record.Exception(() => KeepingHandler.Kept[0].reader().available());
                return $"{string.Join(", ", KeepingHandler.Texts)}; the kept one fails: {fails is ObjectDisposedException}";
            }));
    }

    /// <summary>Passes every message on, and keeps each one, against the rule.</summary>
    private sealed class KeepingHandler : IMessageHandler
    {
        public static List<Message> Kept { get; } = [];

        public static List<string> Texts { get; } = [];

        public void onMessage(Message msg)
        {
            Kept.Add(msg);
            if (msg.command == CHAT_PARK)
            {
                // The payload is taken while the message is still being handled, and the pushed
                // int has to be read before the text.
                var reader = new myReader(msg.reader().readRest());
                reader.readInt();
                Texts.Add(reader.readUTF());
            }
            else
            {
                GlobalMessageHandler.gI().onMessage(msg);
            }
        }

        public void onConnectionFail()
        {
        }

        public void onDisconnected()
        {
        }

        public void onConnectOK()
        {
        }
    }
}
