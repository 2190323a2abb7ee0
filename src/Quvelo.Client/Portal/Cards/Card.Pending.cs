/*
 * Holds a card's id, place and rank mapping, which starts empty.
 */
namespace Quvelo.Client.Portal.Cards;

public sealed partial class Card
{
    public int cardID;
    public int x;
    public int y;
    public int[] cardMapping = [];
}
