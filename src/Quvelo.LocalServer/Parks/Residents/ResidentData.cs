/*
 * Carries residents.json into Townsfolk, which picks the first answer whose phrase a line
 * contains.
 */
namespace Quvelo.LocalServer.Parks.Residents;

public sealed record ResidentData(
    Dictionary<int, int[]> Homes, string[] Boys, string[] Girls, string[] SmallTalk, ResidentData.Answer[] Answers)
{
    public sealed record Answer(string[] To, string[] With);
}
