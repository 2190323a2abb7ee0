using Quvelo.LocalServer.Accounts;
using Quvelo.LocalServer.Characters;

namespace Quvelo.Tests.Driver;

// Players who already live in the town, for journeys that are not about signing up.
public sealed partial class LocalTown
{
    /// <summary>The password of every account that the town opens.</summary>
    public const string Password = "matkhau1";

    // Women and men in turn.
    private static readonly string[] Names = ["Lan", "Minh", "Hoa", "Tuan", "Mai", "Long", "Thu", "Nam"];

    private int accountCount;

    /// <summary>A player with an account and a character, signed in and looking at the city overview.</summary>
    public Player NewPlayer(string? name = null, Gender? gender = null)
    {
        name ??= Names[accountCount];
        var id = OpenAccount(name, gender);
        return Launch().Remember(name, Password, id).SignIn();
    }

    /// <summary>Opens an account with a dressed character in the server's store, and gives its id.</summary>
    public int OpenAccount(string name, Gender? gender = null, bool isIssued = false)
    {
        var style = accountCount / 2 % 4;
        gender ??= accountCount % 2 == 0 ? Gender.Female : Gender.Male;
        accountCount++;

        // Head, face, and the first hair, top and bottom of each gender.
        int[] look = gender == Gender.Female
            ? [0, 4, 36 + style, 56 + style, 114 + style]
            : [0, 4, 30 + style, 50 + style, 110 + style];
        return Server.Run(game =>
        {
            var id = game.Get<SignIn>().OpenAccount(name, Password, isIssued).Id;
            game.Get<Onboarding>().CreateCharacter(id, gender.Value, look);
            return id;
        });
    }
}
