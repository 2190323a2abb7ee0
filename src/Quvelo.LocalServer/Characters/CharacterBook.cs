/*
 * Keeps one database row per character and builds Character records from it, adding the worn parts
 * from Belongings. Find and All both go through Read, which takes columns by position, and Save
 * writes them by position too. The column order in the table definition, Save and Read must
 * therefore stay the same.
 */
using Microsoft.Data.Sqlite;

namespace Quvelo.LocalServer.Characters;

/// <summary>The stored characters, one to an account, whether their players are online or not.</summary>
public sealed class CharacterBook
{
    private readonly Store store;
    private readonly Belongings belongings;

    internal CharacterBook(Store store, Belongings belongings)
    {
        this.store = store;
        this.belongings = belongings;
        store.Define("""
            CREATE TABLE IF NOT EXISTS characters (
                id INTEGER PRIMARY KEY, name TEXT NOT NULL, gender INTEGER NOT NULL, experience INTEGER NOT NULL,
                friendly INTEGER NOT NULL, crazy INTEGER NOT NULL, stylish INTEGER NOT NULL, happy INTEGER NOT NULL,
                hunger INTEGER NOT NULL, icon INTEGER NOT NULL, wedding_icon INTEGER NOT NULL)
            """);
    }

    /// <summary>
    /// Also returns a character whose gender is still None, which All leaves out.
    /// </summary>
    public Character? Find(int id) => store.Find($"SELECT * FROM characters WHERE id = {id}", Read);

    /// <summary>Every character that has been created, oldest first.</summary>
    public List<Character> All() => store.Query($"SELECT * FROM characters WHERE gender <> 0 ORDER BY id", Read);

    /// <summary>Stores everything about a character but what it wears.</summary>
    public void Save(Character c) => store.Execute($"""
        INSERT OR REPLACE INTO characters VALUES (
            {c.Id}, {c.Name}, {c.Gender}, {c.Experience}, {c.Friendly}, {c.Crazy}, {c.Stylish}, {c.Happy},
            {c.Hunger}, {c.Icon}, {c.WeddingIcon})
        """);

    /// <summary>
    /// Worn comes from a further query for each character, so parts whose time is over are missing
    /// from it. Changing Worn on a record and saving it stores nothing.
    /// </summary>
    private Character Read(SqliteDataReader row) => new()
    {
        Id = row.GetInt32(0),
        Name = row.GetString(1),
        Gender = (Gender)row.GetInt32(2),
        Experience = row.GetInt32(3),
        Friendly = row.GetInt32(4),
        Crazy = row.GetInt32(5),
        Stylish = row.GetInt32(6),
        Happy = row.GetInt32(7),
        Hunger = row.GetInt32(8),
        Icon = row.GetInt32(9),
        WeddingIcon = row.GetInt32(10),
        Worn = [.. belongings.In(row.GetInt32(0), PartPlace.Worn).Select(part => part.PartId)],
    };
}
