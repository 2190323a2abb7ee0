namespace Quvelo.Client.City.TopUp;

/// <summary>What choosing a <see cref="MoneyInfo"/> does.</summary>
public enum TopUpKind
{
    /// <summary>Nothing that this client can do; the option is not listed.</summary>
    Unknown,
    WebPage,
    ScratchCard,
    ServerSms,
}
