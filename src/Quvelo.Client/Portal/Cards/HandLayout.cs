namespace Quvelo.Client.Portal.Cards;

/// <summary>Where the cards of a hand lie: centred, and as far apart as the canvas allows.</summary>
public readonly record struct HandLayout(int FirstX, int Spacing)
{
    public static HandLayout Of(int cards, int canvasWidth)
    {
        var spacing = Math.Min(2 * (Card.Width / 3), (canvasWidth - Card.Width / 2) / Math.Max(1, cards));
        var margin = canvasWidth - (spacing * (cards - 1) + Card.Width);
        return new HandLayout(Math.Max(0, margin) / 2 + Card.Width / 2, spacing);
    }

    public int XOf(int index) => FirstX + index * Spacing;
}
