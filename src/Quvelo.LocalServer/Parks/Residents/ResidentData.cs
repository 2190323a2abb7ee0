namespace Quvelo.LocalServer.Parks.Residents;

internal sealed record ResidentData(
    Dictionary<int, int[]> Homes, string[] Boys, string[] Girls, string[] SmallTalk, ResidentData.Answer[] Answers)
{
    internal sealed record Answer(string[] To, string[] With);
}
