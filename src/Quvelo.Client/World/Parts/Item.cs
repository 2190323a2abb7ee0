namespace Quvelo.Client.World.Parts;

/// <summary>An entry of the item catalogue; the farm, the shops and the lucky dial also keep lists of them.</summary>
public class Item
{
    public int ID;
    public int idIcon;
    public int shopType;

    /// <summary>In xu and in gold.</summary>
    public int[] price = new int[2];
    public int number;
    public string name = "";
    public string des = "";

    public static Item? getItemByList(MyVector<Item> list, int id)
    {
        foreach (var item in list)
        {
            if (item.ID == id)
            {
                return item;
            }
        }

        return null;
    }
}
