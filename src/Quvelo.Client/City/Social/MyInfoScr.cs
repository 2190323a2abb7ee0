namespace Quvelo.Client.City.Social;

/// <summary>Holds the pictures of the player info card, which the money lines of other screens share.</summary>
public class MyInfoScr : MyScreen
{
    private const int IconCount = 5;

    public static MyInfoScr? me;

    /// <summary>Entry 0 stands beside amounts of xu, entry 1 beside amounts of gold.</summary>
    public readonly Image[] imgIcon = new Image[IconCount];

    public readonly Image imgShadow = Image.createImagePNG(T.getPath() + "/myinfo/shadow")!;

    private MyInfoScr()
    {
        for (var i = 0; i < IconCount; i++)
        {
            imgIcon[i] = Image.createImagePNG(T.getPath() + "/myinfo/icon" + i)!;
        }
    }

    public static MyInfoScr gI() => me ??= new MyInfoScr();

    public override void update()
    {
    }
}
