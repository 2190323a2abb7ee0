namespace Quvelo.Client.Portal.Diamond;

/// <summary>The server's answer to a set of lines: what goes, what comes, and what it does to the players.</summary>
public sealed record Clearing(Clearing.Change[] Changes, int Combo, string[] Texts, Clearing.Standing[] Standings)
{
    public readonly record struct Change(int Cleared, int Refilled, int NewKind);

    /// <param name="Fight">Above 0 for a player who is hit.</param>
    public sealed record Standing(Quvelo Player, int Fight, int Defence, int Hp, int Mp, bool IsSpecialHit);
}
