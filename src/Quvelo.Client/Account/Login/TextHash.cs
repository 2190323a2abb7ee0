namespace Quvelo.Client.Account.Login;

/// <summary>The hash by which the server tells whether the client's support number is still the current one.</summary>
public static class TextHash
{
    private const int Seed = 5381;
    private const int Mixer = 1566083941;

    /// <summary>Two running hashes, of the even and of the odd characters, up to the first U+0000.</summary>
    public static int Of(string text)
    {
        Span<int> lanes = [Seed, Seed];
        for (var i = 0; i < text.Length && text[i] != 0; i++)
        {
            lanes[i % 2] = unchecked(lanes[i % 2] * 33) ^ text[i];
        }
        return unchecked(lanes[0] + lanes[1] * Mixer);
    }
}
