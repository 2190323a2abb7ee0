namespace Quvelo.Client.Basics;

/// <summary>Switches the texts of <see cref="T"/> to their English column.</summary>
public sealed class TE() : T(English);
