/*
 * Creates a temporary directory on construction and deletes it, with all its contents, on
 * disposal.
 */
namespace Quvelo.Tests.Driver;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quvelo-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
