using Quvelo.Client.Account.Login;
using Quvelo.Platform;

namespace Quvelo.Tests.Driver;

// The road from the splash screen into the city.
public sealed partial class Player
{
    /// <summary>The id of the account and character, for a player made by <see cref="LocalTown.NewPlayer"/>.</summary>
    public int Id { get; private set; }

    /// <summary>Continues with the remembered account, from the splash or login screen to the city overview.</summary>
    public Player SignIn() => Tap("Chơi tiêp").ChooseServer().ReachesOverview();

    /// <summary>The name under which the game lists the server of its settings, and greets the player with.</summary>
    public const string ServerName = "Game socket";

    public Player ChooseServer() => Tap(ServerName);

    public Player ReachesOverview() => SeesOverview();

    private const int LongestAccountText = 20;

    /// <summary>Where the login form's fields lie, in a window of the usual size.</summary>
    public static Box NameField => new(565, 149, 230, 56);

    public static Box PasswordField => new(565, 235, 230, 56);

    /// <summary>Types another account into the login form, from the chooser, and keeps it with its password.</summary>
    public Player ChangesAccount(string name, string password, int id = 0)
    {
        (Name, Id) = (name, id);
        return Tap("Đổi tài khoản").Tap(NameField).Erase().Type(name).Tap(PasswordField).Erase().Type(password)
            .Tap("Chọn");
    }

    /// <summary>Empties the field being typed into, which may hold what an earlier account left there.</summary>
    private Player Erase() =>
        Enumerable.Range(0, LongestAccountText).Aggregate(this, (player, _) => player.Hit(Key.Backspace));

    /// <summary>Stores an account in the login record, as if it had been typed in an earlier run.</summary>
    public Player Remember(string name, string password, int id = 0)
    {
        (Name, Id) = (name, id);

        // Typing an account into the login form signs in with it at once; only an earlier run leaves it unused.
        Inside(() =>
        {
            LoginScr.gI().tfUser.setText(name);
            LoginScr.gI().tfPass.setText(password);
            LoginScr.gI().saveLogin();
        });
        return this;
    }
}
