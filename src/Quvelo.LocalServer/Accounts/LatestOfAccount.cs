using System.Runtime.CompilerServices;

namespace Quvelo.LocalServer.Accounts;

/// <summary>
/// The latest few of something that each account has signed in with, such as its devices, in a table of their own
/// with the columns <c>account</c> and the one named. The names are the program's own, never a player's.
/// </summary>
internal sealed class LatestOfAccount(Store store, string table, string column, int perAccount)
{
    public bool Knows(int account, string value) =>
        store.Number(Sql("SELECT COUNT(*) FROM {table} WHERE account = {0} AND {column} = {1}", account, value)) > 0;

    /// <summary>Notes a sign-in with the value, which makes it the latest of the account's.</summary>
    public void Remember(int account, string value)
    {
        // Written anew, so that the order of the rows is the order of the latest sign-ins.
        store.Execute(Sql("DELETE FROM {table} WHERE account = {0} AND {column} = {1}", account, value));
        store.Execute(Sql("INSERT INTO {table} VALUES ({0}, {1})", account, value));
        store.Execute(Sql(
            """
            DELETE FROM {table} WHERE account = {0} AND rowid NOT IN (
                SELECT rowid FROM {table} WHERE account = {0} ORDER BY rowid DESC LIMIT {1})
            """,
            account,
            perAccount));
    }

    private FormattableString Sql(string format, params object[] values) =>
        FormattableStringFactory.Create(format.Replace("{table}", table).Replace("{column}", column), values);
}
