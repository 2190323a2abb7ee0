namespace Quvelo.LocalServer.Characters;

/// <summary>The kinds of money. The numbers of xu, lượng and chips are the ones that messages use.</summary>
public enum Currency
{
    Xu = 1,

    /// <summary>Paying in lượng uses up the locked lượng first.</summary>
    Luong = 2,

    LockedLuong = 3,

    Chips = 5,
}
