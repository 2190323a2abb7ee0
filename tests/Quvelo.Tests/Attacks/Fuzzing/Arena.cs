using Quvelo.Client.Network.Handlers;
using Quvelo.LocalServer.Characters;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>A lived-in town that can be founded anew around the same client, which then meets the same ids again.</summary>
internal sealed class Arena : IDisposable
{
    public const string Name = "Lan";
    public const string Neighbour = "Minh";

    private readonly TempFolder databases = new();
    private int foundings;
    private int id;

    public Arena(int seed)
    {
        Town = LocalTown.Start(
            options => options with
            {
                DataFolder = Path.Combine(databases.Path, $"{++foundings}"),
                ResidentsPerRoom = null,
                HasCityEvents = true,
            },
            seed);
        OpenAccounts();
    }

    public LocalTown Town { get; }

    public void FoundAnew()
    {
        Town.StopServer();
        Directory.Delete(Path.Combine(databases.Path, $"{foundings}"), recursive: true);
        Town.StartServer();
        OpenAccounts();
    }

    /// <summary>Does what "Yes" to the question about leaving does.</summary>
    public static void LogOut(Player player) => player.Inside(() =>
    {
        Client.Shell.Canvas.endDlg();
        GlobalLogicHandler.returnToLogin();
    });

    /// <summary>A server may rename the account or change its password, so the player types them afresh.</summary>
    public Player Remind(Player player) => player.Remember(Name, LocalTown.Password, id);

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
