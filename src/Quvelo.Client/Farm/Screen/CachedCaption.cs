namespace Quvelo.Client.Farm.Screen;

/// <summary>The text of a number that is drawn on every frame, formatted again only when the number changes.</summary>
public sealed class CachedCaption(Func<int, string> format)
{
    private int shown;
    private string? text;

    public string Of(int value)
    {
        if (text is null || value != shown)
        {
            (shown, text) = (value, format(value));
        }

        return text;
    }
}
