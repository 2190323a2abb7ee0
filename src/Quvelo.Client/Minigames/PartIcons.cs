namespace Quvelo.Client.Minigames;

/// <summary>The icons of parts as pictures of their own, which is what a flying text carries.</summary>
public static class PartIcons
{
    private static readonly Dictionary<(Image Sheet, int Region), Image> cutOut = [];

    /// <summary>None while the part or its picture is not at hand.</summary>
    public static Image? Of(Part part)
    {
        if (part.isPlaceholder)
        {
            return null;
        }

        if (part.IDPart >= Part.FirstDynamicId)
        {
            return QuveloData.getImagePart(part.idIcon).img;
        }

        if (QuveloData.getRegion(part.idIcon) is not { } r || QuveloData.getBigImgInfo(r.bigID)?.img is not { } sheet)
        {
            return null;
        }

        const int Hd = QvMain.hd;
        return cutOut.TryGetValue((sheet, part.idIcon), out var icon)
            ? icon
            : cutOut[(sheet, part.idIcon)] = CRes.createImgByImg(r.x0 * Hd, r.y0 * Hd, r.w * Hd, r.h * Hd, sheet);
    }
}
