namespace Quvelo.Client.Minigames.Race;

/// <summary>What the betting panel tells about one pet.</summary>
/// <param name="idImgPeInfo">The icon id of its portrait.</param>
/// <param name="namePetInfo">As players see it.</param>
/// <param name="numWin">The percentage of its races that it has won.</param>
/// <param name="ratePetInfo">What a stake on it is multiplied by.</param>
/// <param name="phongDoPetInfo">Its form ("phong độ"): 0 low, 1 usual, 2 high.</param>
/// <param name="sucKhoePetInfo">Its health ("sức khỏe"), graded like the form.</param>
public sealed record PetCard(
    int idImgPeInfo, string namePetInfo, int numWin, int ratePetInfo, int phongDoPetInfo, int sucKhoePetInfo)
{
    public string winText { get; } = $"{numWin}%";

    public string rateText { get; } = $"X{ratePetInfo}";

    public string phongDo => gradeOf(phongDoPetInfo);

    public string sucKhoe => gradeOf(sucKhoePetInfo);

    private static string gradeOf(int grade) => grade switch
    {
        0 => T.gradeLow,
        1 => T.gradeUsual,
        2 => T.gradeHigh,
        _ => "",
    };
}
