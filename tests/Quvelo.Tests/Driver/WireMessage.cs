using System.Text.Json.Serialization;
using Quvelo.Protocol;

namespace Quvelo.Tests.Driver;

/// <summary>One frame as it crossed the socket, without the key.</summary>
public sealed record WireMessage(int Command, byte[] Payload)
{
    /// <summary>The payload in the form "00 00 27 10".</summary>
    [JsonIgnore]
    public string Hex => BitConverter.ToString(Payload).Replace('-', ' ');

    public static byte[] FromHex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public myReader Read() => new(Payload);

    public override string ToString() => $"{Command} [{(Payload.Length > 32 ? $"{Payload.Length} bytes" : Hex)}]";
}
