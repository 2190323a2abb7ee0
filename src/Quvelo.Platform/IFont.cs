namespace Quvelo.Platform;

public interface IFont
{
    /// <summary>The height of a line in units, about 1.15 times the size; stacked accents may reach above it.</summary>
    float LineHeight { get; }

    float Measure(ReadOnlySpan<char> text);
}
