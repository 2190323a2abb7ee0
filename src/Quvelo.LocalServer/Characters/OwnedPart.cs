namespace Quvelo.LocalServer.Characters;

/// <summary>One copy of a catalogue part in someone's possession.</summary>
/// <param name="Id">Tells two copies of one part apart.</param>
/// <param name="Wear">The percentage of its life that is used up; 0 for a part that lasts for ever.</param>
/// <param name="DaysLeft">Rounded up; null for a part that lasts for ever.</param>
public sealed record OwnedPart(long Id, int PartId, int Wear, int? DaysLeft)
{
    private static Texts Text => Texts.Load("characters-texts.json");

    public string ExpiryText => DaysLeft is { } days ? Text["daysLeft", days] : Text["forever"];
}
