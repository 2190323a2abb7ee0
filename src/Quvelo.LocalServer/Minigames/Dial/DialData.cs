namespace Quvelo.LocalServer.Minigames.Dial;

public sealed record DialData(Npc Keeper, string Greeting, string Call, DialData.Ticket[] Tickets)
{
    /// <summary>The numbers are the gift types of DIAL_LUCKY.</summary>
    public enum PrizeKind
    {
        Item = 1,
        Xu = 2,
        Experience = 3,
        Luong = 4,
    }

    public sealed record Ticket(int Part, Prize[] Prizes);

    /// <summary>An amount of money or experience, or a part that lasts for some days or for ever.</summary>
    public sealed record Prize(PrizeKind Kind, int Weight, int Amount = 0, int Part = 0, int? Days = null);
}
