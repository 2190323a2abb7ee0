namespace Quvelo.Client.Shell;

/// <summary>A line of server news on its way from the right edge of the canvas to the left.</summary>
public sealed class NewsItem(string text, int width, int x)
{
    private const int Speed = 2;

    public string Text { get; } = text;

    public int X { get; private set; } = x;

    public bool HasLeft => X < -width;

    public void Advance() => X -= Speed;
}
