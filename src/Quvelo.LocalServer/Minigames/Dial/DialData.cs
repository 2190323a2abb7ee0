namespace Quvelo.LocalServer.Minigames.Dial;

internal sealed record DialData(Npc Keeper, string Greeting, string Call, DialData.Ticket[] Tickets)
{
    /// <summary>The numbers are the gift types of DIAL_LUCKY.</summary>
    internal enum PrizeKind
    {
        Item = 1,
        Xu = 2,
        Experience = 3,
        Luong = 4,
    }

    internal sealed record Ticket(int Part, Prize[] Prizes);

    /// <summary>An amount of money or experience, or a part that lasts for some days or for ever.</summary>
    internal sealed record Prize(PrizeKind Kind, int Weight, int Amount = 0, int Part = 0, int? Days = null);
}
