/*
 * Bakes the assets, prints the problems and a count, and then draws contact sheets if asked, even
 * when baking failed. The exit code is 2 for wrong usage, 1 for a failed bake and 0 otherwise.
 */
using Quvelo.Assets.Baking;
using Quvelo.Assets.Pictures;

if (args is not ([] or ["contact", _, ..]))
{
    Console.Error.WriteLine("usage: Quvelo.Assets [contact PREFIX... [--zoom=N]]");
    return 2;
}

var workspace = Workspace.Around(AppContext.BaseDirectory);
var report = new Baker(workspace).Run();

// This is the form in which MSBuild and editors recognise a diagnostic.
foreach (var problem in report.Problems)
{
    Console.WriteLine($"{problem.File} : error ASSET: {problem.Message}");
}

Console.WriteLine($"Assets: {report.Baked} of {report.Sources} sources baked.");

if (args is ["contact", .. var rest])
{
    const string ZoomOption = "--zoom=";
    var zoomText = rest.LastOrDefault(word => word.StartsWith(ZoomOption, StringComparison.Ordinal));
    // A missing or unreadable zoom gives 1, as does anything below 1; the last option given wins.
    var zoom = int.TryParse(zoomText?[ZoomOption.Length..], out var asked) ? Math.Max(asked, 1) : 1;
    foreach (var prefix in rest.Where(word => !word.StartsWith(ZoomOption, StringComparison.Ordinal)))
    {
        ContactSheets.Write(workspace, prefix, zoom).ForEach(Console.WriteLine);
    }
}

return report.Failed ? 1 : 0;
