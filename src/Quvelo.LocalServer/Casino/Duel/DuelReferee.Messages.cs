/*
 * Builds the duel's messages from the current board, mover, combo and duellists. The methods only
 * read that state, so callers must change it first.
 */
namespace Quvelo.LocalServer.Casino.Duel;

public sealed partial class DuelReferee
{
    private const sbyte ClearCells = 64;

    /// <summary>
    /// The order of the cases matters: a raging hit that the shield absorbs whole has Damage 0 and
    /// reads as blocked.
    /// </summary>
    private static List<string> Commentary(Duellist.Blow blow) => blow switch
    {
        { IsHit: false } => [],
        { Damage: 0 } => [Text["blocked"]],
        { IsRage: true } => [Text["rage", blow.Damage]],
        _ => [$"-{blow.Damage} HP"],
    };

    private Message PutGems(Message message) => message.PutBytes(Grid.Gems.Select(gem => (int)gem));

    private Message BoardMessage() => PutGems(Table.NewMessage(Cmd_Message.DATA_DIAMOND));

    private Message TurnMessage() => Table.NewMessage(Cmd_Message.SKIP_TIENLEN).putInt(mover.Id);

    private Message StartMessage()
    {
        var start = PutGems(Table.NewMessage(Cmd_Message.START).putByte(TurnSeconds).putInt(mover.Id));
        foreach (var (player, duellist) in duellists)
        {
            start.putInt(player.Id).putShort(duellist.Defence).putShort(duellist.Health)
                .putShort(duellist.Magic).putShort(Duellist.FullMagic);
        }

        return start;
    }

    /// <summary>
    /// Expects a board that Grid.Clear has already refilled, so that the gems read here are the new
    /// ones. Both lists are equally long, as each column gets back as many gems as it lost:
    /// clearing 16, 17 and 18 refills 0, 1 and 2.
    /// </summary>
    private Message ClearingMessage(int[] cleared, List<int> refilled, Duellist.Blow blow)
    {
        var clearing = Table.NewMessage(ClearCells).putByte(cleared.Length);
        foreach (var (gone, cell) in cleared.Zip(refilled))
        {
            clearing.PutBytes([gone, cell, (int)Grid.Gems[cell]]);
        }

        var texts = Commentary(blow);
        clearing.putByte(combo).putByte(texts.Count);
        texts.ForEach(text => clearing.putUTF(text));
        foreach (var (player, duellist) in duellists)
        {
            // The mover is still the one who struck, so the hit is marked on the other player and
            // the rage on the mover.
            clearing.putInt(player.Id).putBoolean(blow.IsHit && player != mover)
                .putShort(duellist.Defence).putShort(duellist.Health).putShort(duellist.Magic)
                .putBoolean(blow.IsRage && player == mover);
        }

        return clearing;
    }
}
