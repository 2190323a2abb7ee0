namespace Quvelo.Sdl.Hosting;

/// <summary>The machine lacks something that the game cannot start without. The message is for the player.</summary>
public sealed class HostException(string message, Exception? cause = null) : Exception(message, cause);
