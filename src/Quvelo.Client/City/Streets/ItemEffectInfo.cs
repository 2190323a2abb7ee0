namespace Quvelo.Client.City.Streets;

/// <summary>An effect that can be bought as a gift for another player. The login reply lists them.</summary>
public class ItemEffectInfo
{
    public int IDAction;
    public string name = "";
    public int IDIcon;
    public int money;

    /// <summary>0 for a price in xu, anything else for lượng.</summary>
    public int typeMoney;
}
