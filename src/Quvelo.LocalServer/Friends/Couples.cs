/*
 * Stores each couple as one row and looks it up from either partner's id. Engagement, affection
 * and marriage all go through Save with a changed copy of the record, while Part deletes the row.
 * Marry and Part also set the ring icon on both characters and tell the clients that can see them.
 */
namespace Quvelo.LocalServer.Friends;

/// <summary>The stored couples, and the ring beside the names of the married ones.</summary>
public sealed class Couples
{
    /// <summary>TRANS_ICON_WEDDING sets the icon after a name with this, and the one before it with 0.</summary>
    private const int RingSlot = 1;

    private readonly Game game;

    internal Couples(Game game)
    {
        this.game = game;
        game.Store.Define("""
            CREATE TABLE IF NOT EXISTS couples (
                groom INTEGER PRIMARY KEY, bride INTEGER NOT NULL UNIQUE, married INTEGER NOT NULL,
                affection INTEGER NOT NULL)
            """);
    }

    public Couple? Of(int id) => game.Store.Find(
        $"SELECT groom, bride, married, affection FROM couples WHERE {id} IN (groom, bride)",
        row => new Couple(row.GetInt32(0), row.GetInt32(1), row.GetBoolean(2), row.GetInt32(3)));

    /// <summary>
    /// A row with the same groom or the same bride is replaced, so this both inserts and updates.
    /// The keys do not compare one row's groom with another's bride, which is why Courtship checks
    /// that both are single before it saves a new couple.
    /// </summary>
    public void Save(Couple c) =>
        game.Store.Execute(
            $"INSERT OR REPLACE INTO couples VALUES ({c.Groom}, {c.Bride}, {c.IsMarried}, {c.Affection})");

    /// <summary>Does nothing unless the two are a couple.</summary>
    public void AddAffection(int one, int other, int points)
    {
        if (Of(one) is { } couple && couple.PartnerOf(one) == other)
        {
            Save(couple with { Affection = couple.Affection + points });
        }
    }

    public void Marry(Couple couple)
    {
        Save(couple with { IsMarried = true });
        SetRings(couple, FriendRules.Default.RingIcon);
    }

    public void Part(Couple couple)
    {
        game.Store.Execute($"DELETE FROM couples WHERE groom = {couple.Groom}");
        SetRings(couple, Character.NoIcon);
    }

    private void SetRings(Couple couple, int icon)
    {
        foreach (var id in (int[])[couple.Groom, couple.Bride])
        {
            // Somebody without a stored character has no icon to save; the loop goes on so that
            // the partner still gets theirs.
            if (game.Characters.Find(id) is not { } character)
            {
                continue;
            }

            game.Characters.Save(character with { WeddingIcon = icon });
            // The icon is already saved by now, so a partner who is offline misses only the
            // message.
            if (game.Players.Find(id) is { } player)
            {
                var ring = new Message(Cmd_Message.TRANS_ICON_WEDDING).putInt(id).putByte(RingSlot).putShort(icon);
                player.Send(ring);
                game.Get<Places>().Of(player)?.TellOthers(ring);
            }
        }
    }
}
