namespace Quvelo.Client.City.Messages;

/// <summary>A line of the public log. A value, as a crowded park adds ten of them a second.</summary>
/// <param name="Speaker">The name with its colon, as it is drawn.</param>
/// <param name="Text">What was said.</param>
public readonly record struct PublicLine(string Speaker, string Text);
