namespace Quvelo.Sdl.Hosting;

/// <summary>What a message that came in on the bus is: the answer to a call, a call's failure, or news.</summary>
internal enum BusMessageKind
{
    Reply,
    Error,
    Signal,
}
