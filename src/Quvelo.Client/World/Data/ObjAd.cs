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
        var adverts = new MyVector<ObjAd>();
        for (int left = reader.readByte(); left > 0; left--)
        {
            adverts.addElement(read(reader));
        }

        foreach (var advert in adverts)
        {
            advert.typeShop = reader.readByte();
        }

        return adverts;
    }

    private static ObjAd read(myReader reader)
    {
        var advert = new ObjAd
        {
            id = reader.readShort(),
            title = reader.readUTF(),
            text = reader.readUTF(),
            url = reader.readUTF(),
            sms = reader.readUTF(),
            to = reader.readUTF(),
        };
        for (int left = reader.readByte(); left > 0; left--)
        {
            advert.listPoint.addElement(
                new QvPosition { anchor = reader.readByte(), x = reader.readByte(), y = reader.readByte() });
        }

        return advert;
    }
}
