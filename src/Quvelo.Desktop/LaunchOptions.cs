using Quvelo.Platform;

namespace Quvelo.Desktop;

internal sealed record LaunchOptions(GameSettings Settings, string DataFolder, bool UsesLocalServer);
