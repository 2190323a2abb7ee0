using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Checks;

/// <summary>What the server sends must fit the length field that goes before it.</summary>
public static class MessageLimits
{
    /// <summary>The most that a signed 16-bit length can announce.</summary>
    public const int PictureBytes = short.MaxValue;

    public static IEnumerable<Problem> Check(Workspace workspace, IEnumerable<string> made) =>
        from path in made
        where path.StartsWith("server/icons/", StringComparison.Ordinal)
        let file = new FileInfo(Path.Combine(workspace.Output, path))
        where file.Length > PictureBytes
        select new Problem(file.FullName, $"{file.Length} bytes; a message holds an icon of {PictureBytes}");
}
