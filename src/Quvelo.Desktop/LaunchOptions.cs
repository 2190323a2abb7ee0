using Quvelo.Platform;

namespace Quvelo.Desktop;

/// <param name="WorldFolder">Where the local server's database lives, whichever window starts it.</param>
internal sealed record LaunchOptions(GameSettings Settings, string DataFolder, string WorldFolder, bool UsesLocalServer);
