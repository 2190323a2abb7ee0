using System.Collections.Concurrent;
using Quvelo.Assets.Checks;

namespace Quvelo.Assets.Baking;

/// <summary>Brings the baked resources up to date with their sources, and checks them.</summary>
public sealed class Baker(Workspace workspace)
{
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);

    private static readonly Dictionary<string, IRecipe> Recipes = typeof(Baker).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IRecipe)))
        .Select(type => (IRecipe)Activator.CreateInstance(type)!)
        .ToDictionary(recipe => recipe.Extension);

    private readonly ConcurrentBag<Problem> problems = [];

    public BakeReport Run()
    {
        using var turn = WaitForTurn();
        var tree = new SourceTree(workspace.Sources);
        var ledgerFile = Path.Combine(workspace.State, "ledger.txt");
        var previous = Ledger.Load(ledgerFile);
        var ledger = new Ledger();
        var existing = Workspace.FilesUnder(workspace.Output).ToHashSet();
        var sources = tree.Files.Where(IsSource).ToList();
        var changed = new List<string>();
        foreach (var source in sources)
        {
            if (previous.Entries.TryGetValue(source, out var entry)
                && entry.Fingerprint == Fingerprint(tree, entry.Inputs)
                && entry.Outputs.All(existing.Contains))
            {
                ledger.Entries[source] = entry;
            }
            else
            {
                changed.Add(source);
            }
        }

        // Should this run be cut short, the ledger must not vouch for files that it has begun to replace.
        ledger.Save(ledgerFile);
        var namesakes = existing.ToLookup(path => path, StringComparer.OrdinalIgnoreCase);
        Parallel.ForEach(
            Partitioner.Create(changed, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            source => Bake(new BakeJob(tree, source), ledger, namesakes));

        var made = ClaimOutputs(ledger);
        foreach (var stale in existing.Except(made, StringComparer.OrdinalIgnoreCase))
        {
            File.Delete(Path.Combine(workspace.Output, stale));
        }

        ledger.Save(ledgerFile);
        var found = problems
            .Concat(KitNames.Check(workspace, tree))
            .Concat(MessageLimits.Check(workspace, made))
            .Concat(NamedResources.Check(workspace, made));
        return new BakeReport(sources.Count, changed.Count, [.. found.OrderBy(p => p.File, StringComparer.Ordinal)]);
    }

    /// <summary>Files and folders whose names begin with an underscore are only ever read by other sources.</summary>
    private static bool IsSource(string path) =>
        path.Split('/') is ["client" or "server", ..] segments
        && !segments.Any(segment => segment[0] is '_' or '.')
        && Path.GetExtension(path) != ".md";

    private static string Fingerprint(SourceTree tree, string[] inputs) =>
        string.Concat(inputs.Select(tree.Fingerprint));

    private void Bake(BakeJob job, Ledger ledger, ILookup<string, string> namesakes)
    {
        try
        {
            var recipe = Recipes.GetValueOrDefault(Path.GetExtension(job.Source))
                ?? throw new BakeException("no recipe bakes this; if another source reads it, name it _*");
            recipe.Bake(job);
            foreach (var (path, content) in job.Outputs)
            {
                // On Windows and macOS a new "a.png" would go into an old "A.png", which would keep its name.
                foreach (var namesake in namesakes[path].Where(old => old != path))
                {
                    File.Delete(Path.Combine(workspace.Output, namesake));
                }

                WriteIfDifferent(Path.Combine(workspace.Output, path), content);
            }

            string[] inputs = [.. job.Inputs.Keys.Order(StringComparer.Ordinal)];
            string[] outputs = [.. job.Outputs.Keys.Order(StringComparer.Ordinal)];
            ledger.Entries[job.Source] = new Ledger.Entry(inputs, Fingerprint(job.Tree, inputs), outputs);
        }
        catch (Exception e)
        {
            var cause = e.GetBaseException();
            Report(job.Source, e is BakeException ? e.Message : $"{cause.GetType().Name}: {cause.Message}");
        }
    }

    private void Report(string source, string message) =>
        problems.Add(new Problem(Path.Combine(workspace.Sources, source), message));

    /// <summary>Leaves an unchanged file alone, so that the build need not copy it again.</summary>
    private static void WriteIfDifferent(string file, byte[] content)
    {
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(content))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, content);
        }
    }

    /// <summary>
    /// Lists all that is made. Sources that make the same file are reported, and baked again next time.
    /// </summary>
    private HashSet<string> ClaimOutputs(Ledger ledger)
    {
        var makers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (source, entry) in ledger.Entries.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList())
        {
            foreach (var output in entry.Outputs.Where(output => !makers.TryAdd(output, source)))
            {
                Report(source, $"{makers[output]} makes {output} too");
                ledger.Entries.TryRemove(source, out _);
                ledger.Entries.TryRemove(makers[output], out _);
            }
        }

        return [.. makers.Keys];
    }

    /// <summary>Projects that build side by side each start a baker; the later ones find nothing left to do.</summary>
    private FileStream WaitForTurn()
    {
        Directory.CreateDirectory(workspace.State);
        var lockFile = Path.Combine(workspace.State, "lock");
        var deadline = DateTime.UtcNow + LockPatience;
        while (true)
        {
            try
            {
                return File.Open(lockFile, FileMode.Create, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
