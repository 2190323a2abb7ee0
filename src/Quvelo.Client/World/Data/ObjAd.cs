namespace Quvelo.Client.World.Data;

/// <summary>An advert board standing on one or more maps.</summary>
public class ObjAd
{
    public int id;

    /// <summary>The shop it opens, or -1 for a link or an SMS.</summary>
    public int typeShop;
    public string title = "";
    public string text = "";
    public string url = "";
    public string sms = "";
    public string to = "";

    /// <summary>Its places: a cell, with the map index as the anchor.</summary>
    public MyVector<QvPosition> listPoint = new();

    public static MyVector<ObjAd> readList(myReader reader)
    {
        var adverts = reader.readList(reader.readByte(), read);
        foreach (var advert in adverts)
        {
            advert.typeShop = reader.readByte();
        }

        return adverts;
    }

    private static ObjAd read(myReader reader) => new()
    {
        id = reader.readShort(),
        title = reader.readUTF(),
        text = reader.readUTF(),
        url = reader.readUTF(),
        sms = reader.readUTF(),
        to = reader.readUTF(),
        listPoint = reader.readList(
            reader.readByte(), r => new QvPosition { anchor = r.readByte(), x = r.readByte(), y = r.readByte() }),
    };
}
