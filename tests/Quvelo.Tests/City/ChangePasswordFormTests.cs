/*
 * Checks which single problem is reported when the three password entries have several at once.
 */
using static Quvelo.Client.City.Streets.ChangePasswordForm;

namespace Quvelo.Tests.City;

public class ChangePasswordFormTests
{
    /// <summary>
    /// The cases fix the ranking: a missing repetition outranks a missing new password, and a
    /// differing repetition outranks a missing current one.
    /// </summary>
    [Theory]
    [InlineData("old", "new", "new", Problem.None)]
    [InlineData("", "new", "new", Problem.NoCurrent)]
    [InlineData("", "", "new", Problem.NoNew)]
    [InlineData("", "", "", Problem.NoRepetition)]
    [InlineData("", "new", "other", Problem.RepetitionDiffers)]
    [InlineData("old", "old", "other", Problem.Unchanged)]
    public void Names_the_chief_problem(string current, string wanted, string repeated, Problem expected) =>
        Assert.Equal(expected, setEnterPass(current, wanted, repeated));
}
