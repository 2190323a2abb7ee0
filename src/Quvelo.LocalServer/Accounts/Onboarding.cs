/*
 * Takes a new account from sign-in to play by answering two messages that are routed only in the
 * Newcomer stage. Each handler checks what it was sent, stores it and calls Advance, which works
 * out the stage afresh from the stored account and character. The two steps may therefore come in
 * either order, and the player starts playing after whichever completes the set.
 */
namespace Quvelo.LocalServer.Accounts;

/// <summary>What a new account does before it plays: the personal-data form, if asked for, and its character.</summary>
public sealed class Onboarding
{
    private static Texts Text => Texts.Load("accounts-texts.json");

    private const int AskStep = 0;
    private const int AcceptedStep = 1;
    private const int EarliestBirthYear = 1900;

    private readonly Game game;

    internal Onboarding(Game game)
    {
        this.game = game;
        game.Router.On(SessionStage.Newcomer, Cmd_Message.CREATE_CHAR_INFO, TakePersonalData);
        game.Router.On(SessionStage.Newcomer, Cmd_Message.CRE_CHARACTER, TakeLook);
    }

    /// <summary>Whether a new character of a gender may wear exactly these parts. Set by the part catalogue.</summary>
    public Func<Gender, IReadOnlyList<int>, bool> IsStarterLook { get; set; } = (_, parts) => parts.Count == 5;

    /// <summary>Gives an account's character its gender and its first clothes.</summary>
    public void CreateCharacter(int accountId, Gender gender, IReadOnlyList<int> parts)
    {
        // The character's row must already exist, and the caller must have checked the look, as
        // nothing here does.
        game.Characters.Save(game.Characters.Find(accountId)! with { Gender = gender });
        foreach (var part in parts)
        {
            game.Belongings.Add(accountId, part, PartPlace.Worn);
        }

        // Raised last, so that whoever listens finds the gender and the clothes already stored.
        game.Players.RaiseCharacterCreated(accountId);
        game.Log.LogInformation("Player {Id} has made a character.", accountId);
    }

    /// <summary>
    /// Worked out from what is stored, so an account that never filled in the form becomes a
    /// newcomer again if the option is turned on later.
    /// </summary>
    internal SessionStage StageOf(int accountId) =>
        OwesPersonalData(game.Accounts.Get(accountId)) || game.Characters.Find(accountId)!.Gender == Gender.None
            ? SessionStage.Newcomer
            : SessionStage.Playing;

    internal void AskForPersonalData(Player player, Account account)
    {
        if (OwesPersonalData(account))
        {
            player.Send(new Message(Cmd_Message.CREATE_CHAR_INFO).putByte(AskStep).putBoolean(false));
        }
    }

    private bool OwesPersonalData(Account account) => game.Options.AsksPersonalData && !account.HasGivenPersonalData;

    // This server has no use for the data, so it keeps only the fact that the form was filled in.
    private void TakePersonalData(Player player, myReader request)
    {
        var name = request.readUTF();
        var (day, month, year) = (request.readByte(), request.readByte(), request.readShort());
        Require.That(name.Trim().Length > 0, Text["noFullName"]);
        // The order matters: DaysInMonth throws for a month outside 1 to 12, so the day is checked
        // last. For 29 February 2023 it gives 28, and the date is refused.
        Require.That(
            year >= EarliestBirthYear && year <= game.Now.Year
            && month is >= 1 and <= 12
            && day >= 1 && day <= DateTime.DaysInMonth(year, month),
            Text["badBirthDate"]);
        game.Accounts.Save(game.Accounts.Get(player.Id) with { HasGivenPersonalData = true });
        player.Send(new Message(Cmd_Message.CREATE_CHAR_INFO).putByte(AcceptedStep));
        Advance(player);
    }

    private void TakeLook(Player player, myReader request)
    {
        var gender = (Gender)request.readByte();
        var parts = new int[request.checkCount(request.readByte())];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = request.readShort();
        }

        // A player who still owes the form stays a newcomer after making a character, so the check
        // for Gender.None is what stops a second set of clothes.
        var isAllowed = player.Character.Gender == Gender.None
            && gender is Gender.Male or Gender.Female
            && IsStarterLook(gender, parts);
        player.Send(new Message(Cmd_Message.CRE_CHARACTER).putBoolean(isAllowed));
        if (isAllowed)
        {
            CreateCharacter(player.Id, gender, parts);
            Advance(player);
        }
    }

    private void Advance(Player player)
    {
        var stage = StageOf(player.Id);
        // The stage lives in memory, so it changes only once the writes it was worked out from are
        // committed.
        game.AfterCommit(() => player.Stage = stage);
    }
}
