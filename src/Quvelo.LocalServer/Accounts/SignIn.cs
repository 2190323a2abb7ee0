using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Quvelo.LocalServer.Accounts;

/// <summary>
/// Issues accounts and signs players in. Passwords are hashed outside the game's lock, and the wrong ones are kept slow
/// by <see cref="WrongPasswords"/>.
/// </summary>
public sealed class SignIn
{
    private static Texts Text => Texts.Load("accounts-texts.json");

    private const int IssuedPasswordLength = 16;
    private const int NoBlogNews = -1;

    private readonly Game game;
    private readonly WrongPasswords wrongPasswords;
    private readonly KnownDevices knownDevices;
    private readonly KnownAddresses knownAddresses;
    private readonly ConditionalWeakTable<Player, StrongBox<int>> issuedTo = [];
    private readonly IssuingBudget issuingBudget;
    private readonly IssuedAccountDeliveries deliveries;

    /// <summary>What the password for a name without an account is checked against.</summary>
    private readonly string standIn;

    internal SignIn(Game game)
    {
        this.game = game;
        wrongPasswords = new(game.Options);
        knownDevices = new(game.Store);
        knownAddresses = new(game.Store);
        issuingBudget = new(game.Options.IssuedAccountsPerAddress, game.Options.IssuingInterval, game.Time);
        deliveries = new(game, issuingBudget);
        standIn = game.Accounts.StandIn();
        game.Router.On(SessionStage.Guest, Cmd_Message.LOGIN_NEW_GAME, IssueAccount);
        game.Router.On(SessionStage.Guest, Cmd_Message.LOGIN, LogIn);
        game.Router.On(SessionStage.Guest, Cmd_Message.SET_DEVICE, SetDevice);
    }

    /// <summary>Raised with an account's id before its login reply is written.</summary>
    public event Action<int>? Admitting;

    /// <summary>Filled by the area that sells them.</summary>
    public List<EffectItem> EffectItems { get; } = [];

    /// <summary>Opens an account with the starting money and a character that is still to be created.</summary>
    public Account OpenAccount(string name, string password, bool isIssued = false) =>
        Open(name, game.Accounts.Hash(password), isIssued);

    private Account Open(string name, string passwordHash, bool isIssued)
    {
        var account = new Account(game.Accounts.NextId, name, passwordHash, isIssued, false);
        game.Accounts.Save(account);
        game.Characters.Save(new Character { Id = account.Id, Name = name });
        game.Wallets.Set(account.Id, AccountRules.Default.StartingMoney);
        return account;
    }

    // Counted against the address when asked for, so that many connections asking at once get no more.
    private void IssueAccount(Player player, myReader request)
    {
        var issued = issuedTo.GetOrCreateValue(player);
        if (issued.Value >= game.Options.IssuedAccountsPerConnection)
        {
            player.Send(new Message(Cmd_Message.LOGIN_FAIL).putUTF(Text["enoughIssued"]));
            return;
        }

        if (!issuingBudget.TryTake(player.Address))
        {
            var seconds = (int)Math.Ceiling(issuingBudget.Wait(player.Address).TotalSeconds);
            player.Send(new Message(Cmd_Message.LOGIN_FAIL).putUTF(Text["enoughIssuedHere", seconds]));
            return;
        }

        game.OnRollBack(() => issuingBudget.GiveBack(player.Address));
        var delivery = deliveries.Begin(player);
        var password = RandomNumberGenerator.GetHexString(IssuedPasswordLength, lowercase: true);
        player.OutsideTheLock(() => game.Accounts.Hash(password), hash =>
        {
            var account = Open(FreeName(), hash, isIssued: true);

            // The device that asked signs in with the account next, and must not wait for the wrong passwords that
            // others on its address have given, which it never could have.
            if (player.Device is { } device)
            {
                knownDevices.Remember(account.Id, device);
            }

            player.Send(new Message(Cmd_Message.LOGIN_NEW_GAME).putUTF(account.Name).putUTF(password));
            deliveries.Answered(delivery, account);
            game.AfterCommit(() => issued.Value++);
        });
    }

    private string FreeName()
    {
        var nickname = game.Random.Pick(AccountRules.Default.Nicknames);
        var number = game.Accounts.NextId - AccountBook.FirstId + 1;
        while (game.Accounts.Find($"{nickname}{number}") is not null)
        {
            number++;
        }

        return $"{nickname}{number}";
    }

    // The last part of the hello. An Android device sends its kind alone, and no identifier.
    private static void SetDevice(Player player, myReader request)
    {
        request.readByte();
        if (request.available() == 0)
        {
            player.Device = null;
            return;
        }

        // The client's version code, which nothing here depends on.
        request.readByte();
        player.Device = KnownDevices.Hash(request.readUTF());
    }

    // The socket stays open after a refusal, as a hang-up would wipe the reason off the client's screen, unless the
    // connection has sent as many wrong passwords as it may.
    private void LogIn(Player player, myReader request)
    {
        var (name, password) = (request.readUTF().Trim(), request.readUTF());

        // A player carried in from another world under a name taken here still signs in with the name of the record.
        var accounts = game.Accounts.FormerlyNamed(name);
        if (game.Accounts.Find(name) is { } named)
        {
            accounts.Insert(0, named);
        }

        var knownDevice = player.Device is { } device && accounts.Any(account => knownDevices.Knows(account.Id, device))
            ? device
            : null;
        var isKnownAddress = accounts.Any(account => knownAddresses.Knows(account.Id, player.Address));
        if (wrongPasswords.AreTooMany(player, name, knownDevice, isKnownAddress))
        {
            wrongPasswords.Refused(player);
            Refuse(player, Text["tooManyFailures"]);
            return;
        }

        var attempt = wrongPasswords.Begin(player, name, knownDevice);
        player.OutsideTheLock(
            () =>
            {
                if (accounts.Count == 0)
                {
                    // Checked all the same, so that a name with no account takes as long to refuse.
                    PasswordHash.Matches(standIn, password);
                    return null;
                }

                return accounts.Find(account => PasswordHash.Matches(account.PasswordHash, password));
            },
            account =>
            {
                // The password may have been changed while it was being checked.
                if (account is not null && game.Accounts.Get(account.Id).PasswordHash == account.PasswordHash)
                {
                    wrongPasswords.TakeBack(attempt);
                    Admit(player, game.Accounts.Get(account.Id));
                    return;
                }

                var wait = attempt.AnswerAt - game.Now;
                if (wait > TimeSpan.Zero)
                {
                    player.Pause(wait, () => Refuse(player, Text["wrongNameOrPassword"]));
                    return;
                }

                Refuse(player, Text["wrongNameOrPassword"]);
            },
            abandoned: () => wrongPasswords.TakeBack(attempt));
    }

    private void Refuse(Player player, string reason)
    {
        player.Send(new Message(Cmd_Message.LOGIN_FAIL).putUTF(reason));
        if (wrongPasswords.HasUsedUp(player))
        {
            game.Log.LogWarning("Dropping a client that has sent too many wrong passwords.");
            player.Disconnect();
        }
    }

    private void Admit(Player player, Account account)
    {
        if (player.Device is { } device)
        {
            knownDevices.Remember(account.Id, device);
        }

        knownAddresses.Remember(account.Id, player.Address);

        SendAwayEarlierSession(account.Id);
        Admitting?.Invoke(account.Id);

        var character = game.Characters.Find(account.Id)!;
        var onboarding = game.Get<Onboarding>();
        onboarding.AskForPersonalData(player, account);
        player.Send(LoginReply(character));
        game.Players.SignIn(player, account.Id, onboarding.StageOf(account.Id));
    }

    private void SendAwayEarlierSession(int accountId)
    {
        if (game.Players.Find(accountId) is { } earlier)
        {
            game.Players.SignOut(earlier);
            earlier.Send(new Message(Cmd_Message.SET_MONEY_ERROR)
                .putUTF(Text["signedInElsewhere"]).putBoolean(true));
        }
    }

    private Message LoginReply(Character character)
    {
        var wallet = game.Wallets.Of(character.Id);
        var reply = new Message(Cmd_Message.LOGIN_SUCESS)
            .putInt(character.Id).PutWorn(character.Worn).putByte((int)character.Gender)
            .putByte(character.Level).putByte(character.LevelPercent)
            .putInt(wallet.Xu).PutIndexes(character).putInt(wallet.Luong).putByte(NoBlogNews);
        foreach (var part in game.Belongings.In(character.Id, PartPlace.Worn))
        {
            reply.putByte(part.Wear).putUTF(part.ExpiryText);
        }

        reply.putShort(character.Icon);
        PutMenus(reply);
        reply.putByte(game.Options.PortalSwitch).putShort(character.Level).putShort(character.WeddingIcon);
        reply.putBoolean(game.Options.UsesChips);
        if (game.Options.UsesChips)
        {
            reply.putInt(wallet.Chips);
        }

        reply.putByte(EffectItems.Count);
        foreach (var item in EffectItems)
        {
            reply.putShort(item.ActionId).putUTF(item.Name).putShort(item.Icon);
            reply.putInt(item.Price).putByte(item.Currency == Currency.Xu ? 0 : 1);
        }

        return reply.putInt(wallet.Luong).putInt(wallet.LockedLuong).putByte(0).putUTF(character.Name);
    }

    private void PutMenus(Message reply)
    {
        game.Dialogue.PutMainMenu(reply);
        var commands = game.Dialogue.ListedRotateCommands();
        reply.putByte(commands.Count);
        foreach (var command in commands)
        {
            reply.putShort(command.Anchor).putUTF(command.Caption).putShort(command.Icon);
        }

        reply.putBoolean(game.Options.IsTour);
        foreach (var command in commands)
        {
            reply.putByte((int)command.Menu);
        }
    }
}
