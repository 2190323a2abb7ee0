namespace Quvelo.Client.Basics;

/// <summary>Amounts as the flying texts show them, such as "+5" and "-3"; the common ones are made only once.</summary>
public static class SignedAmount
{
    private const int Largest = 1000;

    private static readonly string?[] texts = new string?[2 * Largest + 1];

    /// <summary>The amount with its sign; nothing for 0.</summary>
    public static string Text(int amount)
    {
        if (amount is < -Largest or > Largest)
        {
            return $"{amount:+0;-0;''}";
        }

        return texts[amount + Largest] ??= $"{amount:+0;-0;''}";
    }
}
