namespace Quvelo.Client.Portal.Phom;

/// <summary>The cards that lie open in front of one Phỏm player.</summary>
public sealed class PhomSeat
{
    public const int PileSize = 4;
    public const int MostEats = 3;
    public const int MostLeftovers = 11;

    /// <summary>The discard pile; a free slot is null.</summary>
    public readonly Card?[] cardShow = new Card?[PileSize];

    /// <summary>The eaten cards that have not been laid down in a meld yet.</summary>
    public readonly List<Card> showCardEat = [];
    public readonly LaidMelds ShowHaPhom = new();

    /// <summary>The pile slot of the last discard, or -1.</summary>
    public int numberCard = -1;

    /// <summary>The loose cards ("rác") left in the hand at the end of a game.</summary>
    public int[] cardRac = [];

    public int discards => Array.IndexOf(cardShow, null) is var free and >= 0 ? free : PileSize;

    public int meldRowLength => ShowHaPhom.Row.Length + showCardEat.Count;

    public Card? lastDiscard
    {
        get => numberCard < 0 ? null : cardShow[numberCard];
        set
        {
            if (numberCard >= 0)
            {
                cardShow[numberCard] = value;
            }
        }
    }

    public void layDown(int[] ids)
    {
        ShowHaPhom.Lay(ids);
        showCardEat.RemoveAll(card => ids.Contains(card.cardID));
    }

    public void clear()
    {
        Array.Clear(cardShow);
        showCardEat.Clear();
        ShowHaPhom.Clear();
        numberCard = -1;
        cardRac = [];
    }
}
