/*
 * Holds the values of one table, fixed at construction, for the grid to draw and to test for a
 * seat limit.
 */
namespace Quvelo.Client.Portal.Lobby;

/// <summary>One table ("board") of the table grid.</summary>
public sealed class BoardInfo(int boardID, int nPlayer, int maxPlayer, bool isPass, bool isPlaying, int money)
{
    public readonly int boardID = boardID;
    public readonly int nPlayer = nPlayer;
    public readonly int maxPlayer = maxPlayer;
    public readonly bool isPass = isPass;
    public readonly bool isPlaying = isPlaying;

    /// <summary>The stake.</summary>
    public readonly int money = money;

    /// <summary>
    /// The texts are made once here, so paintPlate need not format numbers on each paint.
    /// </summary>
    public readonly string strMoney = Canvas.getMoneys(money);
    public readonly string strID = $"{boardID}";
    public readonly string strMaxPlayer = $"{maxPlayer}";
}
