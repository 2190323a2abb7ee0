namespace Quvelo.LocalServer.Minigames.Race;

/// <summary>One race. Its outcome is drawn beforehand and kept from the players until the start.</summary>
public sealed class Heat
{
    private const int LeastRate = 2;

    private readonly Dictionary<Runner, Course> courses = [];

    public Heat(RaceData data, Random random)
    {
        Runners = [.. data.Pets.Select(pet => new Runner(pet, random.Next(Runner.Grades), random.Next(Runner.Grades)))];

        // The fastest course goes to the first pet drawn, the next to the second, and so on.
        var undrawn = Runners.ToList();
        foreach (var course in CoursesWithOneWinner(data, random))
        {
            var runner = random.Draw(undrawn, any => any.Strength);
            undrawn.Remove(runner);
            courses[runner] = course;
        }
    }

    /// <summary>In the order of the lanes.</summary>
    public IReadOnlyList<Runner> Runners { get; }

    public Runner Winner => Runners.MinBy(runner => courses[runner].Ticks)!;

    /// <summary>How long the slowest pet runs.</summary>
    public int Ticks => courses.Values.Max(course => course.Ticks);

    public Course CourseOf(Runner runner) => courses[runner];

    /// <summary>What a stake is multiplied by: the fair odds, rounded down.</summary>
    public int RateOf(Runner runner) => Math.Max(LeastRate, Runners.Sum(any => any.Strength) / runner.Strength);

    private static Course[] CoursesWithOneWinner(RaceData data, Random random)
    {
        Course[] fastestFirst;
        do
        {
            fastestFirst = [.. data.Pets.Select(_ => new Course(data, random)).OrderBy(course => course.Ticks)];
        }
        while (fastestFirst[0].Ticks == fastestFirst[1].Ticks);

        return fastestFirst;
    }
}
