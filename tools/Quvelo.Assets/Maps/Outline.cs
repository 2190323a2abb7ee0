using System.Numerics;
using System.Text;

namespace Quvelo.Assets.Maps;

/// <summary>Traces the border of a set of cells as an SVG path with rounded corners.</summary>
public static class Outline
{
    /// <param name="cells">The cells inside.</param>
    /// <param name="size">The side of a cell in pixels.</param>
    /// <param name="radius">How far from a corner its curve begins, where the sides are long enough.</param>
    public static string Trace(IReadOnlySet<(int X, int Y)> cells, int size, float radius)
    {
        // Clockwise around what is inside, and so anticlockwise around holes.
        var edges = new SortedSet<((int X, int Y) From, (int X, int Y) To)>();
        foreach (var (x, y) in cells)
        {
            (int X, int Y)[] corners = [(x, y), (x + 1, y), (x + 1, y + 1), (x, y + 1)];
            for (var i = 0; i < corners.Length; i++)
            {
                var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
                if (!edges.Remove((to, from)))
                {
                    edges.Add((from, to));
                }
            }
        }

        var path = new StringBuilder();
        while (edges.Count > 0)
        {
            AppendLoop(path, [.. TakeLoop(edges).Select(corner => new Vector2(corner.X, corner.Y) * size)], radius);
        }

        return path.ToString();
    }

    private static List<(int X, int Y)> TakeLoop(SortedSet<((int X, int Y) From, (int X, int Y) To)> edges)
    {
        var corners = new List<(int X, int Y)>();
        for (var edge = edges.Min; edges.Remove(edge);)
        {
            var (at, dx, dy) = (edge.To, edge.To.X - edge.From.X, edge.To.Y - edge.From.Y);
            var ahead = (at.X + dx, at.Y + dy);
            (int, int)[] choices = [(at.X - dy, at.Y + dx), ahead, (at.X + dy, at.Y - dx)];
            edge = (at, choices.FirstOrDefault(next => edges.Contains((at, next)), at));
            if (edge.To != ahead)
            {
                corners.Add(at);
            }
        }

        return corners;
    }

    private static void AppendLoop(StringBuilder path, Vector2[] corners, float radius)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            Vector2 Towards(Vector2 other) =>
                Vector2.Lerp(corner, other, Math.Min(0.5f, radius / Vector2.Distance(corner, other)));
            var start = Towards(corners[(i + corners.Length - 1) % corners.Length]);
            var end = Towards(corners[(i + 1) % corners.Length]);
            path.Append(i == 0 ? 'M' : 'L').Append(Point(start)).Append('Q').Append(Point(corner)).Append(Point(end));
        }

        path.Append('z');
    }

    private static string Point(Vector2 point) => FormattableString.Invariant($"{point.X:0.#} {point.Y:0.#} ");
}
