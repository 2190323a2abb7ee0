/*
 * Merges the JSON wardrobe files of a folder, in ascending sheet number, into shared lists, and
 * encodes each part into the bytes of its entry. The constructor hands each file to Add, which
 * sends its parts through AddPart and Register and then stores its items, pictures and sheets. The
 * lengths of Regions and PartImages turn a file's own picture positions into overall ones, so its
 * parts and items have to be handled before its pictures are appended.
 */
using System.Globalization;

namespace Quvelo.LocalServer.Catalogue;

/// <summary>All the baked wardrobe files, with their pictures numbered through and their parts ready to send.</summary>
public sealed class Wardrobe
{
    public const int FirstOnDemandId = 2000;

    /// <summary>
    /// These fill the kind field of an entry; a recolouring has the id of its original there
    /// instead.
    /// </summary>
    private const int IconOnly = -2;
    private const int Wearable = -1;

    /// <summary>The recolourings of sheet 8 are sheets 108, 208 and so on.</summary>
    private const int DyeStride = 100;

    public Wardrobe(string folder)
    {
        // Sorted as numbers, so 9 comes before 10. Picture numbers depend on this order, and a
        // file name that is not a number stops the loading.
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(SheetId))
        {
            Add(SheetId(path), WardrobeFile.Load(path));
        }
    }

    public SortedDictionary<int, PartInfo> Parts { get; } = [];

    /// <summary>Each part as the client reads it.</summary>
    public SortedDictionary<int, byte[]> Entries { get; } = [];

    /// <summary>By sheet id: its bytes, and the sheet that they are laid over, if any.</summary>
    public SortedDictionary<int, (byte[] Bytes, int? Follows)> Sheets { get; } = [];

    public List<(int Sheet, WardrobeFile.Region Place)> Regions { get; } = [];

    public List<byte[]> PartImages { get; } = [];

    public List<StallItem> Items { get; } = [];

    private static int SheetId(string path) =>
        int.Parse(Path.GetFileNameWithoutExtension(path), CultureInfo.InvariantCulture);

    private static int DyedSheet(int sheet, int dye) => sheet + ((dye + 1) * DyeStride);

    private static myWriter BeginEntry(PartInfo part, int kind) =>
        new myWriter().writeShort(part.Id).writeInt(part.Xu).writeShort(part.Luong).writeShort(kind);

    private void Add(int sheet, WardrobeFile file)
    {
        foreach (var part in file.Parts)
        {
            // The offset is the count before this file's pictures join the list: after 40 regions,
            // its picture 3 becomes 43. On-demand parts are counted along PartImages instead.
            AddPart(part, sheet, firstPicture: part.Id >= FirstOnDemandId ? PartImages.Count : Regions.Count);
        }

        Items.AddRange(file.Items.Select(item => item with { Icon = Regions.Count + item.Icon }));
        Regions.AddRange(file.Regions.Select(place => (sheet, place)));
        PartImages.AddRange(file.Images);
        if (file.Png.Length > 0)
        {
            Sheets.Add(sheet, (file.Png, null));
        }

        // The head at index 0 serves the first variant of each part: for sheet 8 it is stored as
        // 108 and follows 8.
        foreach (var (dye, head) in file.Heads.Index())
        {
            Sheets.Add(DyedSheet(sheet, dye), (head, sheet));
        }
    }

    private void AddPart(WardrobeFile.Part part, int sheet, int firstPicture)
    {
        var isWearable = part.Frames.Length > 0;
        var info = new PartInfo(
            part.Id, part.Name, isWearable, part.Layer, part.Gender, part.Level, part.Sell, part.Xu, part.Luong);
        var entry = BeginEntry(info, isWearable ? Wearable : IconOnly).writeUTF(part.Name).writeByte(part.Sell);
        if (isWearable)
        {
            entry.writeByte(part.Layer).writeByte((int)part.Gender).writeByte(part.Level);
        }

        entry.writeShort(firstPicture + part.Icon);
        foreach (var frame in part.Frames)
        {
            entry.writeShort(firstPicture + frame.Picture).writeByte(frame.Dx).writeByte(frame.Dy);
        }

        Register(info, entry);
        // A variant's position picks its dyed sheet, so Variants and Heads must keep the same
        // order. Its entry has no name or frames, only the original's id to find them by.
        foreach (var (dye, variant) in part.Variants.Index())
        {
            var dyed = info with { Id = variant.Id, Xu = variant.Xu, Luong = variant.Luong };
            Register(dyed, BeginEntry(dyed, kind: part.Id).writeShort(DyedSheet(sheet, dye)));
        }
    }

    private void Register(PartInfo part, myWriter entry)
    {
        // Ids must be unique across all files, variants included.
        if (!Parts.TryAdd(part.Id, part))
        {
            throw new InvalidDataException($"Part {part.Id} is both '{Parts[part.Id].Name}' and '{part.Name}'.");
        }

        Entries.Add(part.Id, entry.Written.ToArray());
    }
}
