namespace Quvelo.Client.Portal.Messages;

public sealed partial class CasinoService
{
    /// <summary>Tiến lên: plays a combination.</summary>
    public void move(int[] cards) => sendToTable(Cmd_Message.MOVE_TIENLEN, [cards.Length, .. cards]);

    /// <summary>Tiến lên: passes.</summary>
    public void skip() => sendToTable(Cmd_Message.SKIP_TIENLEN);

    /// <summary>Tiến lên: asks the server whether the dealt hand wins at once.</summary>
    public void forceFinish() => sendToTable(Cmd_Message.FORCE_FINISH);

    /// <summary>Phỏm: discards ("fires") a card.</summary>
    public void firePhom(int cardID) => sendToTable(Cmd_Message.MOVE_TIENLEN, [cardID]);

    /// <summary>Phỏm: draws from the stock.</summary>
    public void GetCardPhom() => sendToTable(Cmd_Message.GET_CARD);

    /// <summary>Phỏm: takes ("eats") the last discard into a meld with these cards.</summary>
    public void eatCardPhom(int[] cards, MeldKind kind) => sendToTable(Cmd_Message.EAT_CARD, [.. cards, (int)kind]);

    /// <summary>Phỏm: lays down ("hạ") the melds marked in the hand.</summary>
    public void HaPhomPhom(PhomHand hand) => sendToTable(Cmd_Message.HA_PHOM, hand.markedGroups());

    /// <summary>Phỏm: adds a drawn card to a laid meld; the cards are the whole grown meld.</summary>
    public void doAddCardPhom(int[] cards) => sendToTable(Cmd_Message.ADD_CARD, cards);
}
