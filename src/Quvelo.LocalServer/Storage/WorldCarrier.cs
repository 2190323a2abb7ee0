using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quvelo.LocalServer.Storage;

/// <summary>
/// Carries the players of a world that was kept apart, with everything they own, into the world being opened. Their
/// accounts get new ids above those of this world, and every column that holds an account's id follows: the key of
/// <c>accounts</c> and <c>characters</c>, and the columns <c>owner</c>, <c>friend</c>, <c>groom</c> and <c>bride</c>.
/// Tables with none of them are the other world's own (its past races) and stay behind. The carry is one transaction;
/// the other world's database is then kept under <see cref="CarriedName"/>, so that it is carried once.
/// </summary>
internal static class WorldCarrier
{
    /// <summary>What the database of a world is called once its players live in another.</summary>
    public const string CarriedName = "server.carried.db";

    private const int LongestName = 20;

    private static readonly string[] AccountColumns = ["owner", "friend", "groom", "bride"];

    /// <summary>Carries the world in <paramref name="folder"/> into <paramref name="world"/>, if it has one.</summary>
    public static void Carry(SqliteConnection world, string worldFolder, string folder, ILogger log)
    {
        var path = Path.GetFullPath(Path.Combine(folder, Store.FileName));
        if (!File.Exists(path) || path == Path.GetFullPath(Path.Combine(worldFolder, Store.FileName)))
        {
            return;
        }

        FileStream claim;
        try
        {
            claim = File.Open(Path.Combine(folder, "server.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            log.LogWarning("The world in {Folder} is in use; its players are carried in at a later start.", folder);
            return;
        }

        using (claim)
        {
            try
            {
                Attach(world, path);
                try
                {
                    CarryAttached(world, folder, log);
                }
                finally
                {
                    Run(world, "DETACH DATABASE old");
                }

            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                log.LogError(e, "The players of the world in {Folder} could not be carried in; it stays as it was.", folder);
                return;
            }

            try
            {
                KeepAside(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The next start finds the same accounts here already, and carries nothing twice.
                log.LogWarning("The world in {Folder} is carried in, but stays under its name: {Reason}", folder, e.Message);
            }
        }
    }

    private static void Attach(SqliteConnection world, string path)
    {
        using var attach = world.CreateCommand();
        attach.CommandText = "ATTACH DATABASE $path AS old";
        attach.Parameters.AddWithValue("$path", path);
        attach.ExecuteNonQuery();
    }

    private static void CarryAttached(SqliteConnection world, string folder, ILogger log)
    {
        // The transaction is begun in SQL, so that the commands need not be handed it one by one.
        Run(world, "BEGIN IMMEDIATE");
        try
        {
            var carried = CarryTables(world, folder, log);
            Run(world, "COMMIT");
            if (carried > 0)
            {
                log.LogInformation("Players carried into this world from {Folder}: {Count}.", folder, carried);
            }
        }
        catch
        {
            Run(world, "ROLLBACK");
            throw;
        }
        finally
        {
            Run(world, "DROP TABLE IF EXISTS temp.carried_ids");
        }
    }

    private static int CarryTables(SqliteConnection world, string folder, ILogger log)
    {
        var tables = Query(
            world,
            "SELECT name, sql FROM old.sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%'",
            row => (Name: row.GetString(0), Sql: row.GetString(1)));
        if (!tables.Any(table => table.Name == "accounts"))
        {
            return 0;
        }

        var ours = Query(world, "SELECT name FROM main.sqlite_master WHERE type = 'table'", row => row.GetString(0));
        foreach (var (_, sql) in tables.Where(table => !ours.Contains(table.Name)))
        {
            Run(world, sql);
        }

        var carried = MapAccounts(world, folder, log);
        foreach (var (name, _) in tables)
        {
            CarryTable(world, name);
        }

        return carried;
    }

    /// <summary>
    /// Gives each account of the other world its id here. One whose salted hash is here already was carried before (the
    /// start that carried it ended before the renaming) and keeps the id it has; one whose name is taken by somebody
    /// else gets the smallest number after it that makes it free. Returns how many accounts are new here.
    /// </summary>
    private static int MapAccounts(SqliteConnection world, string folder, ILogger log)
    {
        Run(world, "CREATE TEMP TABLE carried_ids (old INTEGER PRIMARY KEY, new INTEGER NOT NULL, name TEXT NOT NULL, is_new INTEGER NOT NULL)");
        var theirs = Query(world, "SELECT id, name, password_hash FROM old.accounts ORDER BY id",
            row => (Id: row.GetInt64(0), Name: row.GetString(1), Hash: row.GetString(2)));
        var next = Math.Max(AccountBook.FirstId, Number(world, "SELECT MAX(id) FROM main.accounts") + 1);
        var count = 0;
        foreach (var (id, name, hash) in theirs)
        {
            var same = Query(world, "SELECT id FROM main.accounts WHERE password_hash = $p0", row => row.GetInt64(0), hash);
            if (same is [var kept])
            {
                Run(world, "INSERT INTO carried_ids VALUES ($p0, $p1, $p2, 0)", id, kept, name);
                continue;
            }

            var free = FreeName(world, name);
            if (free != name)
            {
                log.LogWarning("The player {Name} of the world in {Folder} is now {Free}, as the name was taken here.",
                    name, folder, free);
                Run(world, AccountBook.FormerNamesSchema);
                Run(world, "INSERT INTO main.former_names VALUES ($p0, $p1)", name, next);
            }

            Run(world, "INSERT INTO carried_ids VALUES ($p0, $p1, $p2, 1)", id, next++, free);
            count++;
        }

        return count;
    }

    private static string FreeName(SqliteConnection world, string name)
    {
        bool IsTaken(string candidate) => Number(world,
            "SELECT (SELECT COUNT(*) FROM main.accounts WHERE name = $p0) + (SELECT COUNT(*) FROM carried_ids WHERE name = $p0 COLLATE NOCASE)",
            candidate) > 0;

        var free = name;
        for (var number = 2; IsTaken(free); number++)
        {
            var suffix = number.ToString(CultureInfo.InvariantCulture);
            free = name[..Math.Min(name.Length, LongestName - suffix.Length)] + suffix;
        }

        return free;
    }

    /// <summary>Copies the rows of the accounts that are new here, with every account's id turned into its new one.</summary>
    private static void CarryTable(SqliteConnection world, string table)
    {
        var columns = Query(world, $"SELECT name FROM pragma_table_info($p0, 'old')", row => row.GetString(0), table);
        var isAccountTable = table is "accounts" or "characters";
        var ids = columns.Where(c => AccountColumns.Contains(c) || (isAccountTable && c == "id")).ToList();
        if (ids is not [var key, ..])
        {
            return;
        }

        // Any other id is the row's own, and a new one is given here.
        var copied = columns.Where(c => c != "id" || isAccountTable).ToList();
        var values = copied.Select(c => c switch
        {
            _ when c == key => "k.new",
            "name" when table == "accounts" => "k.name",

            // The farm keeps its owner inside its state as well.
            "state" when table == "farms" => "json_set(t.state, '$.Owner', k.new)",
            _ when ids.Contains(c) => $"COALESCE((SELECT new FROM carried_ids WHERE old = t.\"{c}\"), t.\"{c}\")",
            _ => $"t.\"{c}\"",
        });
        Run(world, $"""
            INSERT INTO main."{table}" ({string.Join(", ", copied.Select(c => $"\"{c}\""))})
            SELECT {string.Join(", ", values)} FROM old."{table}" AS t
            JOIN carried_ids AS k ON k.old = t."{key}" AND k.is_new = 1
            """);
    }

    /// <summary>Renames the carried database, with its journal if one is left, so that it stays whole and apart.</summary>
    private static void KeepAside(string folder)
    {
        foreach (var ending in new[] { "", "-wal", "-shm" })
        {
            var file = Path.Combine(folder, Store.FileName + ending);
            if (File.Exists(file))
            {
                File.Move(file, Path.Combine(folder, CarriedName + ending), overwrite: true);
            }
        }
    }

    private static long Number(SqliteConnection world, string sql, params object[] values) =>
        Query(world, sql, row => row.IsDBNull(0) ? 0 : row.GetInt64(0), values).SingleOrDefault();

    private static void Run(SqliteConnection world, string sql, params object[] values)
    {
        using var command = Prepare(world, sql, values);
        command.ExecuteNonQuery();
    }

    private static List<T> Query<T>(SqliteConnection world, string sql, Func<SqliteDataReader, T> read,
        params object[] values)
    {
        using var command = Prepare(world, sql, values);
        using var rows = command.ExecuteReader();
        var result = new List<T>();
        while (rows.Read())
        {
            result.Add(read(rows));
        }

        return result;
    }

    private static SqliteCommand Prepare(SqliteConnection world, string sql, object[] values)
    {
        var command = world.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"$p{i}", values[i]);
        }

        return command;
    }
}
