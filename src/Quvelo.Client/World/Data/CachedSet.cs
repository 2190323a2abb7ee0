namespace Quvelo.Client.World.Data;

/// <summary>One catalogue that is downloaded whole, stored as a record and versioned as a unit.</summary>
/// <param name="record">The name of its record.</param>
/// <param name="parse">Replaces the in-memory table from the record's bytes, or throws and leaves it alone.</param>
/// <param name="request">Asks the server for the set.</param>
internal sealed class CachedSet(string record, Action<byte[]> parse, Action request)
{
    /// <summary>Announced versions are 16 bits wide, so none can equal this one.</summary>
    public const int UnknownVersion = int.MinValue;

    private int awaitedVersion = UnknownVersion;

    /// <summary>The version of the stored record.</summary>
    public int Version { get; set; } = UnknownVersion;

    /// <summary>Loads the stored record, and asks for a new one unless it is current. True when it asked.</summary>
    public bool LoadOrRequest(int currentVersion)
    {
        awaitedVersion = UnknownVersion;
        if (Load() && Version == currentVersion)
        {
            return false;
        }

        awaitedVersion = currentVersion;
        request();
        return true;
    }

    /// <summary>
    /// Takes a download. The version moves on only once the record is safely stored; that of a set which nobody asked
    /// for is unknown.
    /// </summary>
    public void Store(byte[] bytes)
    {
        parse(bytes);
        RMS.saveRMS(record, bytes);
        (Version, awaitedVersion) = (awaitedVersion, UnknownVersion);
    }

    private bool Load()
    {
        if (RMS.loadRMS(record) is not { } bytes)
        {
            return false;
        }

        try
        {
            parse(bytes);
            return true;
        }
        catch (IOException)
        {
            // A damaged record is as good as none: it is downloaded again.
            return false;
        }
    }
}
