namespace Quvelo.Client.Basics;

/// <summary>
/// Named byte records, kept as hexadecimal text in the host's store. Only the main thread touches the store; other
/// threads hand their request over and wait for it.
/// </summary>
public static class RMS
{
    private static readonly HandOff handOff = new();

    private static IRecordStore store => Host.Current.Records;

    /// <summary>Replaces a record. One without bytes loads as no record.</summary>
    public static void saveRMS(string name, byte[]? data)
    {
        if (MainThread.IsCurrent)
        {
            save(name, data);
        }
        else if (!handOff.TryPost(name, () => save(name, data)))
        {
            Out.error($"Cannot save RMS {name} because current is saving {handOff.PendingSubject}");
        }
        else if (!handOff.WaitUntilIdle())
        {
            Out.error($"TOO LONG TO SAVE RMS {name}");
        }
    }

    /// <summary>The record's bytes, or null when it is absent or damaged.</summary>
    public static byte[]? loadRMS(string name)
    {
        if (MainThread.IsCurrent)
        {
            return load(name);
        }

        byte[]? data = null;
        if (!handOff.TryPost(name, () => data = load(name)))
        {
            Out.error($"Cannot load RMS {name} because current is loading {handOff.PendingSubject}");
        }
        else if (!handOff.WaitUntilIdle())
        {
            Out.error($"TOO LONG TO LOAD RMS {name}");
        }

        return data;
    }

    public static void delete(string name) => store.Delete(name);

    public static void deleteAll()
    {
        Out.warn("ALL RMS CLEAR");
        store.DeleteAll();
    }

    public static void update() => handOff.Serve();

    private static void save(string name, byte[]? data) => store.Set(name, Convert.ToHexString(data ?? []));

    private static byte[]? load(string name)
    {
        var text = store.Get(name);
        try
        {
            return text.Length == 0 ? null : Convert.FromHexString(text);
        }
        catch (FormatException e)
        {
            Out.error($"PARSE RMS STRING FAIL {e.Message}");
            return null;
        }
    }
}
