namespace Quvelo.Protocol;

/// <summary>The writer that stored records are built with.</summary>
public sealed class DataOutputStream : myWriter
{
    /// <summary>A copy of what was written, or null when nothing was.</summary>
    public byte[]? toByteArray() => getData();
}
