namespace Quvelo.Client.City.TopUp;

/// <summary>One way of topping up, as the server describes it.</summary>
public sealed class MoneyInfo
{
    private const string CardMarker = "napthe:";
    private const string SmsMarker = "ServerNap:";

    /// <summary>The text shown in the list.</summary>
    public string info = "";

    public string strID = "";

    /// <summary>A web address, or a marker followed by what the server wants to get back.</summary>
    public string smsContent = "";

    public string smsTo = "";

    public TopUpKind kind =>
        has(T.link) ? TopUpKind.WebPage
        : has(CardMarker) ? TopUpKind.ScratchCard
        : has(SmsMarker) ? TopUpKind.ServerSms
        : TopUpKind.Unknown;

    public string cardLink => after(CardMarker);

    public string smsText => after(SmsMarker);

    /// <summary>The page for one player; none when the option is not truly a web address.</summary>
    public WebLink? pageFor(string name) =>
        WebLink.Parse(smsContent.Replace(T.replaceNam, Uri.EscapeDataString(name), StringComparison.Ordinal));

    private bool has(string marker) => smsContent.Contains(marker, StringComparison.Ordinal);

    private string after(string marker)
    {
        var prefix = smsContent[..(smsContent.IndexOf(marker, StringComparison.Ordinal) + marker.Length)];
        return smsContent.Replace(prefix, "", StringComparison.Ordinal);
    }
}
