namespace Quvelo.Client.Basics;

public sealed class MyRandom(Random r)
{
    /// <summary>Any non-negative number.</summary>
    public int nextInt() => r.Next();

    /// <summary>A number from 0 to n - 1; 0 when n is 0.</summary>
    public int nextInt(int n) => r.Next(n);

    /// <summary>A number from a to b - 1; a when they are equal.</summary>
    public int nextInt(int a, int b) => r.Next(a, b);
}
