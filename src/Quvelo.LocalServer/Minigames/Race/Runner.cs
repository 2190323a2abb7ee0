namespace Quvelo.LocalServer.Minigames.Race;

/// <summary>A pet as it is in one race. Form and health are graded from 0 to 2.</summary>
public sealed record Runner(RaceData.Pet Pet, int Form, int Health)
{
    public const int Grades = 3;

    /// <summary>Its weight in the draw of the winner.</summary>
    public int Strength => Pet.Talent * (4 + Form + Health);
}
