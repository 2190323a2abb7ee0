namespace Quvelo.Client.Farm.Catalogue;

/// <summary>One recipe of the kitchen.</summary>
public class Food
{
    public int ID;
    public string text = "";

    /// <summary>The processed product that it makes.</summary>
    public int productID;

    /// <summary>In minutes.</summary>
    public int cookTime;

    public int[] material = [];
    public int[] numberMaterial = [];
}
