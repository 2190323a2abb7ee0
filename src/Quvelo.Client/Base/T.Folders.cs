/*
 * Names the sub-folders of the pictures and data, each with a leading slash and no trailing one,
 * so that plain concatenation works: a stypeInt of 2 gives "hd", then "hd/farm".
 */
namespace Quvelo.Client.Basics;

/// <summary>The sub-folder words of the packaged resources, which follow <see cref="getPath"/>.</summary>
public partial class T
{
    public const string pCard = "/card";
    public const string pImg = "/img";
    public const string pFont = "/font";
    public const string pBackG = "/bg";
    public const string pHome = "/home";
    public const string pFarm = "/farm";
    public const string pEffect = "/effect";
    public const string pMain = "/main";
    public const string pData = "/data";
    public const string pHomeDe = "/homeDe";
    public const string pDialLucky = "/dialLucky";
}
