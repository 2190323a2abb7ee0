namespace Quvelo.LocalServer.Core;

public enum SessionStage
{
    /// <summary>Connected, but not signed in (any more).</summary>
    Guest,

    /// <summary>Signed in, and still without a character or owing the personal-data form.</summary>
    Newcomer,

    Playing,
}
