/*
 * Keeps records in a dictionary that lasts only as long as its instance; a missing key reads as
 * empty text.
 */
using Quvelo.Platform;

namespace Quvelo.Tests.Driver;

public sealed class MemoryRecordStore : IRecordStore
{
    public Dictionary<string, string> Texts { get; } = [];

    public string Get(string key) => Texts.GetValueOrDefault(key, "");

    public void Set(string key, string value) => Texts[key] = value;

    public void Delete(string key) => Texts.Remove(key);

    public void DeleteAll() => Texts.Clear();
}
