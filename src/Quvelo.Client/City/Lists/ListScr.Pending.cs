/*
 * Keeps the list screen's shared instance, the records cached by key and the lists of characters,
 * and finds a friend by id.
 */
namespace Quvelo.Client.City.Lists;

public partial class ListScr : MyScreen
{
    public const string idFriendList = "friendlist";
    public static readonly MyHashTable<string, byte[]> hList = new();
    public static ListScr? instance;
    public static Image[] imgCloseTab = new Image[2], imgCloseTabFull = new Image[2];
    public static MyVector<Quvelo>? friendL, tempList;

    public static ListScr gI() => instance ??= new ListScr();
    /// <summary>
    /// Gives null both when no friends have been read and when none has this id.
    /// </summary>
    public static Quvelo? getQuvelo(int id) => friendL?.toArray().FirstOrDefault(friend => friend.IDDB == id);
    public void reSize() { }
    public bool setList(string key) => false;
    public void readList(byte[] record, string key) => Canvas.endDlg();
    public void setFriendList(bool isJoinFarm) => Canvas.startOKDlg(T.constructing);
    public void removeList() { }
    public override void update() { }
}
