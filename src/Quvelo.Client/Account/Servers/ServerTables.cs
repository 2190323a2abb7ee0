using System.Globalization;

namespace Quvelo.Client.Account.Servers;

/// <summary>The servers of one language by group and row. Entry 0 of a group's names is its title.</summary>
public sealed record ServerTables(string[][] Names, string[][] Hosts, int[][] Ports)
{
    /// <summary>
    /// Reads a fetched server list: each group is "*", a title line and "name:host:port" lines, every line ending
    /// in CR LF. Null when the text is not such a list.
    /// </summary>
    public static ServerTables? Parse(string text)
    {
        var groups = text.Split('*')[1..].Select(group => group.Split('\n')).ToArray();
        if (groups.Length == 0 || groups.Any(lines => lines.Length < 2))
        {
            return null;
        }
        var servers = Array.ConvertAll(groups, lines => Array.ConvertAll(lines[1..^1], ParseServer));
        if (servers.Any(group => group.Contains(null)))
        {
            return null;
        }
        return new ServerTables(
            [.. groups.Zip(servers, (lines, group) => (string[])[lines[0].TrimEnd(), .. group.Select(s => s!.Name)])],
            Array.ConvertAll(servers, group => Array.ConvertAll(group, s => s!.Host)),
            Array.ConvertAll(servers, group => Array.ConvertAll(group, s => s!.Port)));
    }

    private static Server? ParseServer(string line) =>
        line.Split(':') is [var name, var host, [.. var digits, _]]
        && ushort.TryParse(digits, CultureInfo.InvariantCulture, out var port)
            ? new Server(name, host, port)
            : null;

    private sealed record Server(string Name, string Host, int Port);
}
