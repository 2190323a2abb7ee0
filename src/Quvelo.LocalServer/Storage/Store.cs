using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace Quvelo.LocalServer.Storage;

/// <summary>
/// The SQLite database. Statements are interpolated strings whose holes become parameters, never SQL:
/// <c>store.Execute($"UPDATE cells SET crop = {crop} WHERE owner = {player.Id}")</c>. Enums are stored as numbers.
/// The first write of an action begins its transaction, and the game ends it with the action.
/// </summary>
public sealed class Store : IDisposable
{
    public const string FileName = "server.db";

    private readonly FileStream claim;
    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;

    internal Store(string folder, string? carriedFolder = null, ILogger? log = null)
    {
        Directory.CreateDirectory(folder);

        // A second server would refund this one's open bets, and let its players sign in twice.
        claim = File.Open(Path.Combine(folder, "server.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        connection = new SqliteConnection(source.ToString());
        connection.Open();
        Define("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
        if (carriedFolder is not null)
        {
            WorldCarrier.Carry(connection, folder, carriedFolder, log ?? NullLogger.Instance);
        }
    }

    /// <summary>Runs an area's <c>CREATE TABLE IF NOT EXISTS</c> statements.</summary>
    public void Define(string schema)
    {
        using var command = connection.CreateCommand();
        command.CommandText = schema;
        command.ExecuteNonQuery();
    }

    /// <summary>Writes, and returns the number of rows that changed.</summary>
    public int Execute(FormattableString sql)
    {
        transaction ??= connection.BeginTransaction();
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> readRow)
    {
        using var command = Prepare(sql);
        using var rows = command.ExecuteReader();
        var result = new List<T>();
        while (rows.Read())
        {
            result.Add(readRow(rows));
        }

        return result;
    }

    /// <summary>The first row of a query, or null when there is none.</summary>
    public T? Find<T>(FormattableString sql, Func<SqliteDataReader, T> readRow)
        where T : class => Query(sql, readRow).FirstOrDefault();

    /// <summary>The first value of a query; 0 when there is no row or the value is NULL.</summary>
    public long Number(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteScalar() as long? ?? 0;
    }

    public void Dispose()
    {
        connection.Dispose();
        claim.Dispose();
    }

    internal void Commit()
    {
        transaction?.Commit();
        transaction?.Dispose();
        transaction = null;
    }

    internal void RollBack()
    {
        var failed = transaction;
        transaction = null;
        failed?.Dispose();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
        {
            var name = $"$p{i}";
            names[i] = name;
            command.Parameters.AddWithValue(name, sql.GetArgument(i) ?? DBNull.Value);
        }

        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }
}
