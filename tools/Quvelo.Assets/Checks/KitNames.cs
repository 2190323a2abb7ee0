using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;

namespace Quvelo.Assets.Checks;

/// <summary>
/// A drawing depends only on the kit files that it draws from, so one of them must not hide a symbol of another.
/// </summary>
internal static class KitNames
{
    public static List<Problem> Check(Workspace workspace, SourceTree tree)
    {
        var owners = new Dictionary<string, string>();
        var problems = new List<Problem>();
        foreach (var path in tree.List(Studio.Kit).Where(Studio.IsDrawing))
        {
            var file = Path.Combine(workspace.Sources, path);
            try
            {
                var taken = Library.Load(tree, path).Symbols.Keys.Where(id => !owners.TryAdd(id, path));
                problems.AddRange(taken.Select(id => new Problem(file, $"{owners[id]} defines '{id}' too")));
            }
            catch (BakeException e)
            {
                problems.Add(new Problem(file, e.Message));
            }
        }

        return problems;
    }
}
