namespace Quvelo.Client.Minigames.Race;

/// <summary>What the betting panel tells about one pet.</summary>
/// <param name="Picture">The icon id of its portrait.</param>
/// <param name="Name">As players see it.</param>
/// <param name="WinPercent">How many of its races it has won.</param>
/// <param name="Rate">What a stake on it is multiplied by.</param>
/// <param name="Form">0 low, 1 usual, 2 high.</param>
/// <param name="Health">Graded like the form.</param>
public sealed record PetCard(int Picture, string Name, int WinPercent, int Rate, int Form, int Health)
{
    public string WinText { get; } = $"{WinPercent}%";

    public string RateText { get; } = $"X{Rate}";

    public string FormText => GradeOf(Form);

    public string HealthText => GradeOf(Health);

    private static string GradeOf(int grade) => grade switch
    {
        0 => T.gradeLow,
        1 => T.gradeUsual,
        2 => T.gradeHigh,
        _ => "",
    };
}
