namespace Quvelo.LocalServer.Casino.Tables;

/// <summary>Card ids on the wire: one byte each, and -1 for a gap.</summary>
public static class CardMessages
{
    public const int NoCard = -1;

    public static Message PutCards(this Message message, IEnumerable<int> cards) => message.PutBytes(cards);

    /// <summary>Reads ids without checking them: only the hand that they should come from can tell.</summary>
    public static int[] ReadCards(this myReader request, int count) =>
        [.. request.readBytes(count).Select(id => (int)(sbyte)id).Where(id => id != NoCard)];

    /// <summary>Whether the cards are all in the hand, and none is named twice.</summary>
    public static bool Holds(this IEnumerable<int> hand, int[] cards) => hand.Intersect(cards).Count() == cards.Length;
}
