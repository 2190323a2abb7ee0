using Quvelo.Client.Network.Handlers;
using Quvelo.Client.Shell;
using Quvelo.LocalServer.Characters;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>A town that can be founded anew around the same client, which then meets the same ids again.</summary>
internal sealed class Arena : IDisposable
{
    public const string Name = "Lan";
    public const string Neighbour = "Minh";

    private readonly TempFolder databases = new();
    private int foundings;
    private int id;
    private bool isLively;

    public Arena(int seed)
    {
        Town = LocalTown.Start(
            options => options with
            {
                DataFolder = Path.Combine(databases.Path, $"{++foundings}"),
                ResidentsPerRoom = isLively ? null : 0,
                HasCityEvents = isLively,

                // Garbled logins would otherwise shut out, slow down or drop the attacker who signs in with them.
                LoginFailuresPerName = int.MaxValue,
                LoginFailuresPerAddress = int.MaxValue,
                LoginFailuresPerConnection = int.MaxValue,
                LoginFailureDelay = TimeSpan.Zero,

                // Each round as a newcomer is played on a new account.
                IssuedAccountsPerAddress = int.MaxValue,
            },
            seed);
        OpenAccounts();
    }

    public LocalTown Town { get; }

    /// <param name="isLively">With residents and events: richer traffic, but they get in the way of clicks.</param>
    public void FoundAnew(bool isLively = false)
    {
        this.isLively = isLively;
        Town.StopServer();
        Directory.Delete(Path.Combine(databases.Path, $"{foundings}"), recursive: true);
        Town.StartServer();
        OpenAccounts();
    }

    /// <summary>Does what "Yes" to the question about leaving does.</summary>
    public static void LogOut(Player player) => player.Inside(() =>
    {
        Canvas.endDlg();
        GlobalLogicHandler.returnToLogin();
    });

    /// <summary>
    /// A server may have changed the account's name or password, so the player types them afresh. A banner with the
    /// server's name would be clicked in place of its row in the list.
    /// </summary>
    public Player SignIn(Player player) =>
        player.UntilInside(() => !Canvas.isBannerShown).Remember(Name, LocalTown.Password, id).SignIn();

    public void Dispose()
    {
        Town.Dispose();
        databases.Dispose();
    }

    private void OpenAccounts()
    {
        id = Town.OpenAccount(Name, Gender.Female);
        Town.OpenAccount(Neighbour, Gender.Male);
    }
}
