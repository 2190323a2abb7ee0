namespace Quvelo.Platform;

/// <summary>An absolute http or https address: the only kind of link that is ever opened or fetched.</summary>
public sealed class WebLink
{
    private WebLink(Uri address) => Address = address;

    public Uri Address { get; }

    /// <summary>Null for anything else, such as a file, a program or another scheme.</summary>
    public static WebLink? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? new WebLink(address)
            : null;

    public override string ToString() => Address.AbsoluteUri;
}
