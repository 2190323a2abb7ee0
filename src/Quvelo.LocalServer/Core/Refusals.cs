namespace Quvelo.LocalServer.Core;

/// <summary>The reasons for a refusal that several areas give.</summary>
public static class Refusals
{
    public const string BadAmount = "Số tiền không hợp lệ.";
    public const string InvitationLapsed = "Lời mời này không còn nữa.";
    public const string NoSuchArea = "Không có khu vực này.";
    public const string NotForSale = "Món này không bán.";
    public const string NotHere = "Người này không còn ở đây.";
    public const string NotOwned = "Bạn không có món này.";
    public const string NotYourTurn = "Chưa đến lượt bạn.";
    public const string WrongPassword = "Sai mật khẩu.";

    public static string NotEnough(Currency currency) => currency switch
    {
        Currency.Xu => "Bạn không đủ xu.",
        Currency.Chips => "Bạn không đủ xèng.",
        _ => "Bạn không đủ lượng.",
    };
}
