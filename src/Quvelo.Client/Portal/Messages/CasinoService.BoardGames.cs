namespace Quvelo.Client.Portal.Messages;

public sealed partial class CasinoService
{
    /// <summary>Bầu cua: bets the units on the tiles, which are empty afterwards.</summary>
    public void PutMoneyOk(PimgBC[] tiles)
    {
        sendToTable(Cmd_Message.TO_XONG, Array.ConvertAll(tiles, tile => tile.moneyPut));
        Array.ForEach(tiles, tile => tile.moneyPut = 0);
    }

    /// <summary>Bầu cua: moves ("tả") a stake to another face. The server expects room and table twice.</summary>
    public void ta(int source, int target) =>
        sendToTable(BaucuaMsgHandler.MoveStake, [BoardScr.roomID, BoardScr.boardID, source, target]);

    /// <summary>Bầu cua: leaves the stakes where they are. This one request names no table.</summary>
    public void skipTa() => send(Cmd_Message.SKIP_TIENLEN);

    /// <summary>Duel: swaps the gems of two cells.</summary>
    public void doMoveDiamond(int first, int second) => sendToTable(Cmd_Message.MOVE_CARO, [first, second]);

    /// <summary>Duel: names the cells that lie in lines, and so asks for new gems.</summary>
    public void createCell(int[] cells) => sendToTable(DiamondMessageHandler.ClearCells, cells);

    /// <summary>Duel: passes, or ends a move.</summary>
    public void doSkipDaimond() => sendToTable(Cmd_Message.SKIP_TIENLEN);

    /// <summary>Duel: asks for a new board, since this one is out of moves.</summary>
    public void doOutPath() => sendToTable(Cmd_Message.OUT_PATH);
}
