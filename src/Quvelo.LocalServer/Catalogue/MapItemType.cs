namespace Quvelo.LocalServer.Catalogue;

/// <summary>A kind of furniture or prop.</summary>
/// <param name="Id">The type's number.</param>
/// <param name="Name">A group, a colon and its own name: the house shop sorts by the group.</param>
/// <param name="Description">Shown in the shop.</param>
/// <param name="Picture">An icon id in a house; a region of the part sheets on a packaged map.</param>
/// <param name="Dx">Map units from its cell's corner to the picture's.</param>
/// <param name="Dy">Map units from its cell's corner to the picture's.</param>
/// <param name="Cells">The cells that it covers, each a column and a row counted from its own.</param>
/// <param name="Use">1 can be sat on, 2 lain on; anything else blocks.</param>
/// <param name="Xu">A multiple of 1,000; left out when it is not sold for xu.</param>
/// <param name="Luong">0 when it is not sold for gold.</param>
/// <param name="Buy">0 is never offered; 1 stands on the floor and 2 hangs on a wall; 3 and 4 only in a villa.</param>
public sealed record MapItemType(
    int Id,
    string Name,
    string Description,
    int Picture,
    int Dx,
    int Dy,
    int[][] Cells,
    int Use = 0,
    int? Xu = null,
    int Luong = 0,
    int Buy = 0);
