namespace Quvelo.LocalServer.Conversations;

/// <summary>A line of a keeper's menu. Besides its caption it has one thing to do, and perhaps a reward.</summary>
/// <param name="Caption">The line.</param>
/// <param name="Says">A text, with the reward if there is one.</param>
/// <param name="Then">The further menu under that text.</param>
/// <param name="Asks">A question with a text box; the right answer earns the reward.</param>
/// <param name="Panel">The lines of a panel, with "#" before a heading; its button earns the reward.</param>
/// <param name="Stock">Opens the shop of the parts with this <see cref="PartInfo.Sell"/>.</param>
/// <param name="Rents">Opens a counter of parts that last for some days.</param>
/// <param name="Craft">Opens one of the goldsmith's counters.</param>
/// <param name="Reward">Can be earned once, or once a day.</param>
public sealed record Answer(
    string Caption,
    string? Says = null,
    Answer[]? Then = null,
    Answer.Question? Asks = null,
    string[]? Panel = null,
    int? Stock = null,
    Answer.Rental[]? Rents = null,
    Answer.Counter? Craft = null,
    Answer.Prize? Reward = null)
{
    public enum Counter
    {
        Jewellery,
        Upgrades,
    }

    public sealed record Question(string Text, string[] Right, string IfWrong, TextInput Input = TextInput.Any);

    public sealed record Rental(int Part, int Days, int Xu);

    public sealed record Prize(string Key, int Xu, int Experience = 0, bool IsDaily = false);
}
