namespace Quvelo.Client.World.Data;

// What is fetched on demand: icons, dynamic parts and their images.
public static partial class QuveloData
{
    public static readonly ImageCache listImgIcon = new(id => QuveloService.gI().doGetImgIcon(id));
    public static readonly ImageCache listImgPart = new(id => GlobalService.gI().requestImagePart(id));

    private static readonly Dictionary<int, Part> listPartDynamic = [];

    public static ImageIcon getImgIcon(int id) => listImgIcon.get((short)id);

    public static ImageIcon getImagePart(int id) => listImgPart.get((short)id);

    /// <summary>Draws an icon once it has arrived.</summary>
    public static void paintImg(MyGraphics g, int id, int x, int y, int anchor)
    {
        if (getImgIcon(id).img is { } picture)
        {
            g.drawImage(picture, x, y, anchor);
        }
    }

    /// <summary>A dynamic part, or a placeholder while it is on its way.</summary>
    public static Part getPartDinamic(int id)
    {
        if (!listPartDynamic.TryGetValue(id, out var part))
        {
            listPartDynamic[id] = part = new APartInfo { IDPart = -1 };
            GlobalService.gI().requestPartDynaMic(id);
        }

        return part;
    }

    public static void onIcon(myReader reader) => listImgIcon.receive(reader);

    public static void onPartImage(myReader reader) => listImgPart.receive(reader);

    public static void onDynamicPart(myReader reader)
    {
        var part = readPart(reader);
        copyFromFollowed(part);
        listPartDynamic[part.IDPart] = part;
    }

    /// <summary>One eviction pass: at most one picture leaves, icons first.</summary>
    public static void setLimitImage()
    {
        if (!listImgIcon.evictOne())
        {
            listImgPart.evictOne();
        }
    }

    private static void resetCachesForLogin()
    {
        listImgIcon.clear();
        listImgPart.dropPending();
        foreach (var (id, part) in listPartDynamic)
        {
            if (part.isPlaceholder)
            {
                listPartDynamic.Remove(id);
            }
        }
    }
}
