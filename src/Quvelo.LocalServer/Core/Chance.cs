namespace Quvelo.LocalServer.Core;

public static class Chance
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Draws one of the choices, each as likely as its share of the weights.</summary>
    public static T Draw<T>(this Random random, IReadOnlyList<T> choices, Func<T, int> weightOf)
    {
        var left = random.Next(choices.Sum(weightOf));
        return choices.First(choice => (left -= weightOf(choice)) < 0);
    }
}
