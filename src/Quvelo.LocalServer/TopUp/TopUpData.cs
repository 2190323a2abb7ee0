namespace Quvelo.LocalServer.TopUp;

/// <summary>The contents of top-up.json.</summary>
public sealed record TopUpData(TopUpData.CardOption Card, TopUpData.SmsOption Sms, TopUpData.WebOption Web)
{
    public sealed record CardOption(string Caption, string Link, string Serial, Dictionary<string, Cost> Codes);

    /// <param name="Reply">Goes to the player's inbox, as the answer to the text message.</param>
    public sealed record SmsOption(string Caption, string Text, Cost Gift, string Reply);

    public sealed record WebOption(string Caption, string Address);
}
