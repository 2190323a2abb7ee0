namespace Quvelo.Client.World.Data;

/// <summary>Pictures fetched from the server when first needed, and dropped after lying idle.</summary>
/// <param name="request">Asks the server for the picture of an id.</param>
public sealed class ImageCache(Action<int> request)
{
    private const int IdleSeconds = 200;

    /// <summary>A cache this small is not worth thinning.</summary>
    private const int AlwaysKept = 5;

    private readonly Dictionary<int, ImageIcon> entries = [];

    private static int Now => Canvas.getSecond();

    /// <summary>The entry of an id, which has no picture until the server's reply arrives.</summary>
    public ImageIcon get(int id)
    {
        if (!entries.TryGetValue(id, out var entry))
        {
            entries[id] = entry = new ImageIcon();
            request(id);
        }
        else if (entry.count != ImageIcon.Pending)
        {
            entry.count = Now;
        }

        return entry;
    }

    /// <summary>Takes a reply: an id, a length and a PNG.</summary>
    public void receive(myReader reader)
    {
        var id = reader.readShort();
        if (CRes.createImgByByteArray(reader.readBytes(reader.readShort())) is { } picture)
        {
            entries[id] = new ImageIcon(picture) { count = Now };
        }
    }

    /// <summary>Drops one idle picture, if there is one.</summary>
    public bool evictOne()
    {
        if (entries.Count <= AlwaysKept)
        {
            return false;
        }

        var now = Now;
        foreach (var (id, entry) in entries)
        {
            if (entry.count != ImageIcon.Pending && now - entry.count > IdleSeconds)
            {
                entry.img?.Dispose();
                return entries.Remove(id);
            }
        }

        return false;
    }

    /// <summary>Forgets unanswered requests, so that they are made again.</summary>
    public void dropPending()
    {
        foreach (var (id, entry) in entries)
        {
            if (entry.count == ImageIcon.Pending)
            {
                entries.Remove(id);
            }
        }
    }

    public void clear()
    {
        foreach (var entry in entries.Values)
        {
            entry.img?.Dispose();
        }

        entries.Clear();
    }
}
