using System.Text;

namespace Quvelo.Client.City.Messages;

/// <summary>A private line with the trigger word goes to the moderators, with its conversation as evidence.</summary>
public static class AbuseReport
{
    private const string Trigger = "hack";

    /// <summary>The longest string that a message can carry.</summary>
    private const int MaxBytes = short.MaxValue;

    public static bool IsTriggeredBy(string typed) => typed.Contains(Trigger, StringComparison.Ordinal);

    /// <summary>The typed line and the conversation, less as many of its oldest lines as would not fit.</summary>
    public static string Compose(string typed, IReadOnlyList<string> conversation)
    {
        var heading = typed + " ";
        var room = MaxBytes - Encoding.UTF8.GetByteCount(heading);
        var first = conversation.Count;
        while (first > 0 && (room -= Encoding.UTF8.GetByteCount(conversation[first - 1])) >= 0)
        {
            first--;
        }

        return heading + string.Concat(conversation.Skip(first));
    }
}
