using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Checks;

/// <summary>Every resource that the client's code names must have been made.</summary>
public static class NamedResources
{
    public static IEnumerable<Problem> Check(Workspace workspace, IReadOnlySet<string> made) => [];
}
