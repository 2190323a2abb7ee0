/*
 * Bakes one wardrobe source into the JSON that ToJson returns. The constructor does all the
 * drawing: it walks the root's elements and their copies, has the tailor draw each, and stores the
 * pictures in one of two sheets and the records in two lists. Records refer to pictures by the
 * number that Sheet.Add returned. ToJson comes last, as it packs and encodes what was collected,
 * and regions and images must keep the order of those numbers.
 */
using System.Text.Json;
using System.Xml.Linq;
using Quvelo.Assets.Baking;
using Quvelo.Assets.Checks;
using Quvelo.Assets.Drawing;
using Quvelo.Assets.Pictures;

namespace Quvelo.Assets.Wardrobe;

/// <summary>The parts and items of one source. Pictures are numbered within it; the server renumbers them.</summary>
internal sealed class Collection
{
    private const int FirstOnDemandId = 2000;

    /// <summary>A message's 65,535 bytes, less a sheet's id, version, length and the sheet it follows.</summary>
    private const int SheetBytes = 65_527;

    /// <summary>
    /// These yield to attributes of the root, the element, its copy and its variant, each laid over
    /// the one before. An id, a name, a description and a shop have no default here.
    /// </summary>
    private static readonly Dictionary<string, string> Defaults = new()
    {
        ["layer"] = "0",
        ["gender"] = "none",
        ["level"] = "1",
        ["sell"] = "0",
        ["xu"] = "0",
        ["luong"] = "0",
        ["poses"] = "person",
        ["zoom"] = "1",
        ["icon-drop"] = "0",
    };

    private readonly Tailor tailor;
    private readonly Sheet sheet = new();

    /// <summary>The pictures of on-demand parts, which are sent one by one and never packed.</summary>
    private readonly Sheet loose = new();
    private readonly List<object> parts = [];
    private readonly List<object> items = [];

    public Collection(BakeJob job)
    {
        var studio = new Studio(job);
        var skeletons = job.Folder + "/_skeleton.svg";
        tailor = new Tailor(studio, Library.Parse(skeletons, job.ReadText(skeletons)));
        var root = studio.Open(job.Source);
        var common = With(studio.Scope.With(Defaults), root);
        // Symbols and includes are not things to bake, and Add would reject them.
        foreach (var element in root.Elements().Where(element => element.Name != "symbol" && element.Name != "include"))
        {
            var scope = With(common, element);
            // The element itself comes first, then its copies, so a part with two copies yields
            // three parts. A copy needs to state only what differs, such as its id.
            foreach (var copy in element.Elements("copy").Select(copy => With(scope, copy)).Prepend(scope))
            {
                Add(element, copy);
            }
        }
    }

    public string ToJson()
    {
        // The same places serve the painting and the regions, so a region's number finds its own
        // pixels.
        var places = sheet.Pack();
        // Painting takes the maximum over all places, which throws when there are none. A source
        // with only on-demand parts has an empty sheet.
        var (png, heads) = sheet.IsEmpty ? ([], []) : EncodeSheet(places);
        var content = new
        {
            png,
            heads,
            regions = places.Select(place => new { x = place.Left, y = place.Top, place.Width, place.Height }),
            images = loose.Cutouts.Select(EncodeLoose),
            parts,
            items,
        };
        return JsonSerializer.Serialize(content, JsonSerializerOptions.Web);
    }

    private static Scope With(Scope scope, XElement element) => scope.With(
        element.Attributes().Select(attribute => KeyValuePair.Create(attribute.Name.LocalName, attribute.Value)));

    private static int Whole(Scope scope, string name) => (int)Scope.ToNumber(scope[name]);

    private static byte[] EncodeLoose(Cutout cutout)
    {
        using var bitmap = cutout.ToBitmap();
        return Png.Encode(bitmap, MessageLimits.PictureBytes);
    }

    private (byte[] Png, byte[][] Heads) EncodeSheet(SkiaSharp.SKRectI[] places)
    {
        var (dyes, size) = sheet.Paint(places);
        var encoded = DyedPng.Encode(dyes, size);
        // The compressed size is known only after encoding, so the limit is checked here and not
        // while parts are added.
        return encoded.Png.Length <= SheetBytes
            ? encoded
            : throw new BakeException($"the sheet has {encoded.Png.Length} bytes; a message holds {SheetBytes}");
    }

    private void Add(XElement element, Scope scope)
    {
        try
        {
            // Each sheet numbers from 0, so a picture number means nothing without its sheet. The
            // JSON has no flag for this; the part's id tells which one applies.
            var pictures = Whole(scope, "id") >= FirstOnDemandId ? loose : sheet;
            switch (element.Name.LocalName)
            {
                case "part":
                    AddWearable(element, scope, pictures);
                    break;
                case "thing":
                    AddPart(scope, pictures.Add(tailor.Icon(element, scope)), []);
                    break;
                case "item":
                    // An item's icon goes to the packed sheet whatever its id.
                    AddItem(scope, sheet.Add(tailor.Icon(element, scope)));
                    break;
                default:
                    throw new BakeException("it is no part, thing or item");
            }
        }
        catch (BakeException e)
        {
            // Puts the element and its id before the message, so that a failure in a long source
            // can be found.
            throw new BakeException($"{element.Name} {scope["id"]}: {e.Message}", e);
        }
    }

    private void AddWearable(XElement element, Scope scope, Sheet pictures)
    {
        var variants = element.Elements("variant").Select(variant => With(scope, variant)).ToList();
        // Loose pictures are encoded in their first colouring only, so the variants' colours would
        // be lost.
        if (variants.Count > 0 && pictures == loose)
        {
            throw new BakeException("an on-demand part has no sheet to recolour");
        }

        // The part's own scope must come first: the first colouring is the one drawn by default,
        // and the one whose outline trims the rest.
        var cutouts = tailor.Frames(element, [scope, .. variants]);
        // Frames that look alike share a picture but keep their own offsets. The array forces
        // every picture into the sheet now; a lazy sequence would add them only during
        // serialisation, after packing.
        var frames = cutouts.Select(cut => new { picture = pictures.Add(cut), dx = cut.Left, dy = cut.Top }).ToArray();

        // The client shows a variant's icon in its own colours only if that icon is the first frame.
        AddPart(scope, pictures.Add(variants.Count > 0 ? cutouts[0] : tailor.Icon(element, scope)), frames, variants);
    }

    /// <summary>
    /// A variant carries only its id and prices, and takes the rest from its part.
    /// </summary>
    private void AddPart(Scope scope, int icon, object[] frames, List<Scope>? variants = null) => parts.Add(new
    {
        id = Whole(scope, "id"),
        name = scope["name"],
        layer = Whole(scope, "layer"),
        gender = scope["gender"],
        level = Whole(scope, "level"),
        sell = Whole(scope, "sell"),
        xu = Whole(scope, "xu"),
        luong = Whole(scope, "luong"),
        icon,
        frames,
        variants = (variants ?? []).Select(
            variant => new { id = Whole(variant, "id"), xu = Whole(variant, "xu"), luong = Whole(variant, "luong") }),
    });

    private void AddItem(Scope scope, int icon) => items.Add(new
    {
        id = Whole(scope, "id"),
        name = scope["name"],
        description = scope["description"],
        shop = Whole(scope, "shop"),
        xu = Whole(scope, "xu"),
        icon,
    });
}
