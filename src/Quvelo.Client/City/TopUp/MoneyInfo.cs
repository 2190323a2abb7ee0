namespace Quvelo.Client.City.TopUp;

/// <summary>One way of topping up, as the server describes it.</summary>
public class MoneyInfo
{
    public string info = "";
    public string strID = "";
    public string smsContent = "";
    public string smsTo = "";
}
