namespace Quvelo.LocalServer;

/// <summary>What the machine was short of when the server could not take in a client; its log names it.</summary>
internal enum Shortage
{
    Threads,
    Files,
    Memory,
}
