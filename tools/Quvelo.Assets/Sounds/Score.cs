namespace Quvelo.Assets.Sounds;

/// <summary>All the notes of one sound.</summary>
/// <param name="Level">The loudest sample, from 0 to 1.</param>
/// <param name="Room">How much reverberation is mixed in, from 0 to 1.</param>
public sealed record Score(string Name, double Level, double Room)
{
    public List<Note> Notes { get; } = [];
}
