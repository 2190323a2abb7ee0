namespace Quvelo.LocalServer.Casino;

public sealed partial class CasinoLobby
{
    /// <summary>The requests that belong to a running game. Their meaning is the referee's business.</summary>
    private static readonly sbyte[] Moves =
    [
        Cmd_Message.MOVE_TIENLEN, Cmd_Message.SKIP_TIENLEN, Cmd_Message.FORCE_FINISH, Cmd_Message.GET_CARD,
        Cmd_Message.EAT_CARD, Cmd_Message.HA_PHOM, Cmd_Message.ADD_CARD, Cmd_Message.OUT_PATH,
    ];

    private delegate void TableRequest(Table table, Gambler sender, myReader request);

    private void RouteTableRequests()
    {
        OnTable(Cmd_Message.READY, (table, sender, request) => table.SetReady(sender, request.readBoolean()));
        OnTable(Cmd_Message.START, (table, sender, _) => table.Start(sender));
        OnTable(Cmd_Message.KICK, (table, sender, request) => table.Kick(sender, request.readInt()));
        OnTable(Cmd_Message.SET_MONEY, (table, sender, request) => table.SetStake(sender, request.readInt()));
        OnTable(Cmd_Message.SET_PASS, (table, sender, request) => table.SetPassword(sender, request.readUTF()));
        OnTable(Cmd_Message.SET_MAX_PLAYER, (table, sender, request) => table.SetLimit(sender, request.readByte()));
        OnTable(Cmd_Message.CHAT_TO_BOARD, (table, sender, text) => table.Chat(sender, text.ReadChatLine()), false);
        OnTable(Cmd_Message.LEAVE_BOARD, (table, sender, _) => table.Leave(sender), false);
        foreach (var move in Moves)
        {
            OnTable(move, (table, sender, request) => table.Referee?.Receive(sender, move, request), false);
        }
    }

    /// <param name="isAwaited">False for requests that may cross the end of a game or a kick on their way.</param>
    private void OnTable(sbyte command, TableRequest handle, bool isAwaited = true) =>
        OnLobby(command, (player, request) =>
        {
            if (TableOf(player.Id) is { } table && Names(table, request))
            {
                handle(table, table.Find(player.Id)!, request);
            }
            else
            {
                Require.That(!isAwaited, Text["notAtThisTable"]);
            }
        });

    // A Bầu cua pass is the one request that comes without the room and table bytes.
    private static bool Names(Table table, myReader request) =>
        request.available() == 0 || (request.readByte() == table.RoomId && request.readByte() == table.Id);
}
