namespace Quvelo.Sdl.Hosting;

/// <summary>
/// A message that came in on the bus, read into plain values: strings, numbers and flags, with arrays and structures
/// as arrays of their values.
/// </summary>
/// <param name="ReplyTo">For an answer or a failure, the number of the call it answers.</param>
internal sealed record BusMessage(
    BusMessageKind Kind, uint ReplyTo, string Sender, string Path, string Member, IReadOnlyList<object?> Args)
{
    public bool Answers(uint call) => call != 0 && Kind != BusMessageKind.Signal && ReplyTo == call;
}
