namespace Quvelo.LocalServer.Accounts;

/// <summary>Changing a password, asking after a forgotten one, and making an issued account one's own.</summary>
public sealed class AccountCare
{
    private static Texts Text => Texts.Load("accounts-texts.json");

    private const int ForgottenPasswordService = 4;
    private const int OfferStep = 0;
    private const int RegisteredStep = 2;
    private const int ShortestText = 3;
    private const int LongestText = 20;

    /// <summary>Room for any phone number and nearly every e-mail address; the form takes no more.</summary>
    private const int LongestContact = 64;

    private readonly Game game;
    private readonly AccountRules rules = AccountRules.Default;

    internal AccountCare(Game game)
    {
        this.game = game;
        foreach (var stage in Enum.GetValues<SessionStage>())
        {
            game.Router.On(stage, Cmd_Message.REQUEST_SERVICE, AnswerService);
        }

        game.Router.OnGlobal(Cmd_Message.CHANGE_PASS, ChangePassword);
        game.Router.OnGlobal(Cmd_Message.REGISTER_BY_EMAIL, Register);
        game.Players.SignedIn += OfferRegistration;
    }

    // The login form takes only letters and digits, so anything else could never be typed there.
    private static void CheckTypable(string text, string what) => Require.That(
        text.Length is >= ShortestText and <= LongestText && text.All(char.IsAsciiLetterOrDigit),
        Text["notTypable", what, ShortestText, LongestText]);

    private void AnswerService(Player player, myReader request)
    {
        int service = request.readByte();
        if (service == ForgottenPasswordService)
        {
            player.Tell(rules.Recovery);
        }
        else if (player.Stage != SessionStage.Guest)
        {
            player.Tell(Require.Found(rules.Services.GetValueOrDefault(service), Text["noSuchService"]));
        }
    }

    // Passwords are hashed outside the lock, and meanwhile the password may have been changed already.
    private void ChangePassword(Player player, myReader request)
    {
        var (current, next) = (request.readUTF(), request.readUTF());
        CheckTypable(next, Text["password"]);
        var stored = game.Accounts.Get(player.Id).PasswordHash;
        player.OutsideTheLock(
            () => PasswordHash.Matches(stored, current) ? game.Accounts.Hash(next) : null,
            hash =>
            {
                var account = game.Accounts.Get(player.Id);
                Require.That(hash is not null && account.PasswordHash == stored, Text["currentPasswordWrong"]);
                game.Accounts.Save(account with { PasswordHash = hash! });
                player.Send(new Message(Cmd_Message.CHANGE_PASS).putUTF(next));
                player.Tell(Text["passwordChanged"]);
            });
    }

    private void OfferRegistration(Player player)
    {
        if (game.Accounts.Get(player.Id).IsIssued)
        {
            player.Send(new Message(Cmd_Message.REGISTER_BY_EMAIL).putByte(OfferStep).putUTF(rules.RegistrationOffer));
        }
    }

    // The contact is kept with the account, though this server never writes to it. It is read as any text that a
    // player writes is, so that whoever reads the world in a terminal gets no escapes, and it is kept short.
    private void Register(Player player, myReader request)
    {
        var (name, password, contact) = (request.readUTF().Trim(), request.readUTF(), request.ReadPlayerText());
        CheckRegistration(player, name, password);
        Require.That(contact.Length <= LongestContact, Text["contactTooLong", LongestContact]);
        player.OutsideTheLock(() => game.Accounts.Hash(password), hash =>
        {
            // Somebody else may have taken the name while the password was being hashed.
            var account = CheckRegistration(player, name, password);
            game.Accounts.Save(account with { Name = name, PasswordHash = hash, IsIssued = false });
            game.Characters.Save(player.Character with { Name = name });
            if (contact.Length > 0)
            {
                game.Accounts.SaveContact(account.Id, contact);
            }

            player.Send(
                new Message(Cmd_Message.REGISTER_BY_EMAIL).putByte(RegisteredStep).putUTF(name).putUTF(password));
        });
    }

    private Account CheckRegistration(Player player, string name, string password)
    {
        var account = game.Accounts.Get(player.Id);
        Require.That(account.IsIssued, Text["alreadyRegistered"]);
        CheckTypable(name, Text["name"]);
        Require.That(
            (game.Accounts.Find(name)?.Id ?? account.Id) == account.Id
                && !name.Equals(PrivateMessages.AdministratorName, StringComparison.OrdinalIgnoreCase),
            Text["nameTaken"]);
        CheckTypable(password, Text["password"]);
        return account;
    }
}
