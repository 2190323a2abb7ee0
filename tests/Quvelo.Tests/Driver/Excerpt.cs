namespace Quvelo.Tests.Driver;

/// <summary>What a client and the server said to each other during one stay under an area handler.</summary>
public sealed record Excerpt(int Handler)
{
    /// <summary>The table game that was chosen there, or 0.</summary>
    public int Game { get; set; }

    public List<WireMessage> Requests { get; init; } = [];

    public List<WireMessage> Answers { get; init; } = [];
}
