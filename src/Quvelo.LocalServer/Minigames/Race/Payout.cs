namespace Quvelo.LocalServer.Minigames.Race;

/// <summary>One player's account of a race: all their stakes, what the one on the winner made, and the tax.</summary>
public readonly record struct Payout(int Staked, int Winnings, int Tax)
{
    public int Received => Winnings - Tax;
}
