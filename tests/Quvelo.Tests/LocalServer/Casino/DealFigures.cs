namespace Quvelo.Tests.LocalServer.Casino;

/// <summary>
/// What a Tiến lên table of four dealt, seat by seat, held against what a well shuffled deck gives: which cards a
/// seat gets, how many pairs, how often it wins at once, and how much of its last hand it gets again. Each figure
/// may stray five standard deviations, which a fair deal does about once in a million runs: wide enough for any
/// seed, and narrow enough to catch one seat that wins at once twice as often as it should.
/// </summary>
public sealed class DealFigures
{
    public const int Seats = 4;

    private const int DeckSize = 52;
    private const double Deviations = 5;

    /// <summary>Hands of no pair and of one are counted together: the first are too few to weigh alone.</summary>
    private const int FewestPairsCounted = 1;

    private readonly int[,] cardsAt = new int[Seats, DeckSize];
    private readonly int[,] pairsAt = new int[Seats, HandOdds.MostPairs + 1];
    private readonly int[] winsAt = new int[Seats];
    private readonly int[] keptAt = new int[Seats];
    private int[][]? lastHands;
    private int deals;

    /// <param name="hands">The hand of each seat, in seat order.</param>
    /// <param name="winner">The seat that won at the deal, if any.</param>
    public void Add(int[][] hands, int? winner)
    {
        deals++;
        for (var seat = 0; seat < Seats; seat++)
        {
            var hand = hands[seat];
            Array.ForEach(hand, card => cardsAt[seat, card]++);
            pairsAt[seat, hand.CountBy(card => card / 4).Sum(rank => rank.Value / 2)]++;
            keptAt[seat] += lastHands is null ? 0 : hand.Intersect(lastHands[seat]).Count();
        }

        if (winner is { } seatThatWon)
        {
            winsAt[seatThatWon]++;
        }

        lastHands = hands;
    }

    /// <summary>Every figure that lies outside its bounds, said in words; none for a fair deal.</summary>
    public List<string> Faults()
    {
        var faults = new List<string>();
        var share = (double)HandOdds.HandSize / DeckSize;
        var cards = Enumerable.Range(0, Seats * DeckSize)
            .Sum(cell => Square(cardsAt[cell / DeckSize, cell % DeckSize], deals * share));
        if (cards > ChiSquareBound(DeckSize * (Seats - 1)))
        {
            faults.Add($"the cards fall to the seats unevenly (chi-square {cards:F0})");
        }

        var sameOdds = HandOdds.HandSize * share * (1 - share) * (DeckSize - HandOdds.HandSize) / (DeckSize - 1);
        for (var seat = 0; seat < Seats; seat++)
        {
            var pairs = PairFigure(seat);
            if (pairs > ChiSquareBound(HandOdds.MostPairs - FewestPairsCounted))
            {
                faults.Add($"seat {seat} is dealt pairs as no shuffled deck would (chi-square {pairs:F0})");
            }

            var (wins, expected) = (winsAt[seat], deals * HandOdds.InstantWin);
            if (Math.Abs(wins - expected) > Deviations * Math.Sqrt(expected * (1 - HandOdds.InstantWin)))
            {
                faults.Add($"seat {seat} won at once {wins} times in {deals} deals, where {expected:F0} are expected");
            }

            var kept = (double)keptAt[seat] / (deals - 1);
            if (Math.Abs(kept - HandOdds.HandSize * share) > Deviations * Math.Sqrt(sameOdds / (deals - 1)))
            {
                faults.Add($"seat {seat} gets {kept:F2} cards of its last hand again, where 3.25 are expected");
            }
        }

        return faults;
    }

    private static double Square(double observed, double expected) =>
        (observed - expected) * (observed - expected) / expected;

    // The chi-square beyond which a fair deal falls as rarely as a normal figure strays the same deviations.
    private static double ChiSquareBound(int freedom)
    {
        var spread = 2.0 / (9 * freedom);
        return freedom * Math.Pow(1 - spread + Deviations * Math.Sqrt(spread), 3);
    }

    private double PairFigure(int seat)
    {
        var figure = 0.0;
        for (var pairs = FewestPairsCounted; pairs <= HandOdds.MostPairs; pairs++)
        {
            var (seen, odds) = (pairsAt[seat, pairs], HandOdds.Pairs[pairs]);
            if (pairs == FewestPairsCounted)
            {
                (seen, odds) = (seen + pairsAt[seat, 0], odds + HandOdds.Pairs[0]);
            }

            figure += Square(seen, deals * odds);
        }

        return figure;
    }
}
