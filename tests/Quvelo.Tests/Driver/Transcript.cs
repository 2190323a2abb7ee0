/*
 * Keeps a bounded sample of one client's traffic as a list of excerpts, one for each handler the
 * client is switched to. Requests and answers go into the last excerpt, and an answer that carries
 * a key or a handler opens the next, so messages must be added in the order they crossed the wire.
 * Saving writes the whole list as one JSON file, which later runs can load.
 */
using System.Text.Json;
using Quvelo.Protocol;

namespace Quvelo.Tests.Driver;

/// <summary>
/// The gist of a player's traffic, for the fuzzers to start from. When QUVELO_TRAFFIC names a folder, every journey
/// leaves its transcripts there.
/// </summary>
public sealed class Transcript
{
    // Icons and steps come by the hundred, and would drown everything else.
    private const int MostOfAKind = 12;
    private const int MostDownloadsOfAKind = 3;

    private static readonly string? Folder = Environment.GetEnvironmentVariable("QUVELO_TRAFFIC");

    public List<Excerpt> Excerpts { get; } = [new(AreaHandler.City)];

    public bool IsRecording { get; set; } = true;

    /// <summary>What earlier journeys have left in the folder.</summary>
    public static IEnumerable<Excerpt> LoadSaved() => Directory.Exists(Folder)
        ? Directory.GetFiles(Folder, "*.json").Order()
            .SelectMany(file => JsonSerializer.Deserialize<Excerpt[]>(File.ReadAllBytes(file))!)
        : [];

    internal void AddRequest(WireMessage request)
    {
        // Requests for a key or a handler are left out, since it is their answers that open an
        // excerpt.
        if (IsRecording && request.Command is not (Cmd_Message.GET_HANDLER or KeyExchange.Command))
        {
            Add(Excerpts[^1].Requests, request);
        }
    }

    internal void AddAnswer(WireMessage answer)
    {
        if (!IsRecording)
        {
            return;
        }

        switch (answer)
        {
            case { Command: KeyExchange.Command }:
                Excerpts.Add(new Excerpt(AreaHandler.City));
                return;
            // Only a payload of exactly one byte opens an excerpt. With any other length the
            // message is stored as an ordinary answer.
            case { Command: Cmd_Message.GET_HANDLER, Payload: [var handler] }:
                Excerpts.Add(new Excerpt(handler));
                return;
            case { Command: Cmd_Message.SET_GAME_TYPE, Payload: [var game] }:
                Excerpts[^1].Game = game;
                break;
        }

        Add(Excerpts[^1].Answers, answer);
    }

    internal void Save()
    {
        if (Folder is not null && IsRecording)
        {
            Directory.CreateDirectory(Folder);
            // A random name keeps journeys that share the folder from overwriting each other.
            var file = Path.Combine(Folder, $"{Guid.NewGuid():N}.json");
            File.WriteAllBytes(file, JsonSerializer.SerializeToUtf8Bytes(Excerpts));
        }
    }

    private static void Add(List<WireMessage> messages, WireMessage message)
    {
        var isDownload = message.Command is Cmd_Message.GET_IMG_ICON or Cmd_Message.REQUEST_IMAGE_PART
            or Cmd_Message.REQUEST_DYNAMIC_PART;
        var most = isDownload ? MostDownloadsOfAKind : MostOfAKind;
        // The limit counts one command within one list, so the 13th message of a kind is dropped,
        // or the 4th of a download, and a new excerpt counts afresh.
        if (messages.Count(earlier => earlier.Command == message.Command) < most)
        {
            messages.Add(message);
        }
    }
}
