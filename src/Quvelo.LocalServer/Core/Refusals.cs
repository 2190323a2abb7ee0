/*
 * Looks up each shared refusal text by its key in the cached core-texts.json whenever it is asked
 * for, so a key missing from that file throws KeyNotFoundException at that moment, not at
 * start-up.
 */
namespace Quvelo.LocalServer.Core;

/// <summary>The reasons for a refusal that several areas give.</summary>
public static class Refusals
{
    private static Texts Text => Texts.Load("core-texts.json");

    public static string BadAmount => Text["badAmount"];

    public static string InvitationLapsed => Text["invitationLapsed"];

    public static string NoSuchArea => Text["noSuchArea"];

    public static string NotForSale => Text["notForSale"];

    public static string NotHere => Text["notHere"];

    public static string NotOwned => Text["notOwned"];

    public static string NotYourTurn => Text["notYourTurn"];

    public static string WrongPassword => Text["wrongPassword"];

    /// <summary>
    /// Any currency without an arm of its own gets the lượng text.
    /// </summary>
    public static string NotEnough(Currency currency) => currency switch
    {
        Currency.Xu => Text["notEnoughXu"],
        Currency.Chips => Text["notEnoughChips"],
        _ => Text["notEnoughLuong"],
    };
}
