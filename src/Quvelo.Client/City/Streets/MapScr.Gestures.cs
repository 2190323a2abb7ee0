namespace Quvelo.Client.City.Streets;

// What the player does and feels alone: the two icon menus at the right edge.
public partial class MapScr
{
    /// <summary>On the wire a feeling is the id of its face plus this; a lower value is an action.</summary>
    private const int FeelingOffset = 100;

    private const int FirstActionIcon = 7;

    /// <summary>The actions of the menu, in the order of <see cref="T.actionStr"/>.</summary>
    private static readonly int[] ac = [Base.JUMPS, Base.NAM_NGHI, Quvelo.SAT_ON_GROUND, Quvelo.SAT_DOWN_STAND];

    public static void doAction(int k)
    {
        own.doAction(k);
        QuveloService.gI().doFeel(k);
    }

    public static void doSellectFeel(int f)
    {
        showFeeling(own, f);
        QuveloService.gI().doFeel(f + FeelingOffset);
    }

    public void doSellectAction(int x, int y)
    {
        var menu = new MyVector<Command>();
        foreach (var (i, action) in ac.Index())
        {
            menu.addElement(new CommandMenu(T.actionStr[i], FirstActionIcon + i, () => actUnlessSeated(action)));
        }

        MenuIcon.gI().setInfo(menu, x, y);
    }

    public void doFeel(int x, int y)
    {
        var menu = new MyVector<Command>();
        for (var feeling = Quvelo.NOT_FEEL; feeling <= Quvelo.KISS; feeling++)
        {
            menu.addElement(new CommandFeel(feeling));
        }

        MenuIcon.gI().setInfo(menu, x, y);
    }

    public void onFeel(int idUser, int value)
    {
        if (LoadMap.getQuvelo(idUser) is not { } player)
        {
            return;
        }

        if (value < FeelingOffset)
        {
            player.doAction(value);
        }
        else
        {
            showFeeling(player, value - FeelingOffset);
        }
    }

    private static void actUnlessSeated(int action)
    {
        if (own.action != Base.SAT_UP_STAND)
        {
            doAction(action);
        }
    }

    /// <summary>Sets a feeling and lets its timer start again.</summary>
    private static void showFeeling(Quvelo player, int feeling)
    {
        player.setFeel(feeling);
        player.firFeel = feeling;
        player.numFeel = 0;
    }
}
