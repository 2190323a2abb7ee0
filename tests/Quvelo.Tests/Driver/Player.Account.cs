using Quvelo.Client.Account.Login;
using Quvelo.Client.City.Overview;
using Quvelo.Client.Shell;

namespace Quvelo.Tests.Driver;

// The road from the splash screen into the city.
public sealed partial class Player
{
    /// <summary>The id of the account and character, for a player made by <see cref="LocalTown.NewPlayer"/>.</summary>
    public int Id { get; private set; }

    /// <summary>Continues with the remembered account, from the splash or login screen to the city overview.</summary>
    public Player SignIn() => Tap(Inside(() => Client.Basics.T.continueGame)).ChooseServer().ReachesOverview();

    public Player ChooseServer() => Tap(Inside(() => GameMidlet.nameSV[0][0][1]));

    public Player ReachesOverview() =>
        UntilInside(() => Canvas.currentMyScreen is MiniMap && Canvas.load == Canvas.LoadNone);

    /// <summary>Stores an account in the login record, as if it had been typed in an earlier run.</summary>
    public Player Remember(string name, string password, int id = 0)
    {
        (Name, Id) = (name, id);
        Inside(() =>
        {
            LoginScr.gI().tfUser.setText(name);
            LoginScr.gI().tfPass.setText(password);
            LoginScr.gI().saveLogin();
        });
        return this;
    }
}
