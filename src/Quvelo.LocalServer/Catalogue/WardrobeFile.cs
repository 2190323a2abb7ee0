using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quvelo.LocalServer.Catalogue;

/// <summary>One baked wardrobe source. Its parts name pictures by their position in this file's own lists.</summary>
/// <param name="Png">The sheet; empty when all its parts are sent on demand.</param>
/// <param name="Heads">The start of the same PNG with the palette of each part's first, second ... variant.</param>
/// <param name="Regions">The pictures on the sheet, in map units.</param>
/// <param name="Images">The pictures of on-demand parts.</param>
/// <param name="Parts">Wearables, and things without frames.</param>
/// <param name="Items">Stall items.</param>
public sealed record WardrobeFile(
    byte[] Png,
    byte[][] Heads,
    WardrobeFile.Region[] Regions,
    byte[][] Images,
    WardrobeFile.Part[] Parts,
    StallItem[] Items)
{
    private static readonly JsonSerializerOptions Format =
        new(JsonSerializerOptions.Web) { Converters = { new JsonStringEnumConverter() } };

    public static WardrobeFile Load(string path) =>
        JsonSerializer.Deserialize<WardrobeFile>(File.ReadAllBytes(path), Format)!;

    public sealed record Region(int X, int Y, int Width, int Height);

    public sealed record Frame(int Picture, int Dx, int Dy);

    public sealed record Variant(int Id, int Xu, int Luong);

    public sealed record Part(
        int Id,
        string Name,
        int Layer,
        Gender Gender,
        int Level,
        int Sell,
        int Xu,
        int Luong,
        int Icon,
        Frame[] Frames,
        Variant[] Variants);
}
