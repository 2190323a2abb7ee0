using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quvelo.LocalServer.Core;

/// <summary>Loads the JSON files that lie beside the areas' code and are built into the assembly.</summary>
public static class GameData
{
    // Strict, so that a misspelt or missing property stops the server instead of becoming a price of 0.
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <param name="fileName">The file's name without its folder, such as "accounts.json".</param>
    public static T Load<T>(string fileName)
    {
        using var stream = typeof(GameData).Assembly.GetManifestResourceStream(fileName)
            ?? throw new FileNotFoundException("There is no such data file.", fileName);
        return JsonSerializer.Deserialize<T>(stream, Format) ?? throw new JsonException($"{fileName} is empty.");
    }
}
