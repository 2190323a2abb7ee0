namespace Quvelo.LocalServer.Dialogues;

/// <summary>
/// Lets any area talk to a player through the client's server-defined menus, pop-ups and text boxes. A player has
/// one open question at a time and can answer it once, so nobody can choose what they were not offered.
/// </summary>
public sealed class Dialogue
{
    private static Texts Text => Texts.Load("dialogues-texts.json");

    /// <summary>
    /// The map menu sends COMMUNICATE with an entry's index, and doors send 1 to 4. So the menu has this one entry,
    /// at index 0, and everything else is listed behind it.
    /// </summary>
    private const int ServicesId = 0;

    private static string ServicesCaption => Text["servicesCaption"];
    private static string NoLongerOffered => Text["noLongerOffered"];

    private readonly Dictionary<int, Action<Player>> speakers = [];
    private readonly List<MenuEntry> services = [];
    private readonly List<RotateCommand> rotateCommands = [];
    private readonly Dictionary<Player, Question> questions = [];
    private int lastQuestionId;

    internal Dialogue(Game game)
    {
        game.Router.OnGlobal(Cmd_Message.COMMUNICATE, Communicate);
        game.Router.OnGlobal(Cmd_Message.MENU_ROTATE, ChooseRotateCommand);
        foreach (var command in (sbyte[])[Cmd_Message.MENU_OPTION, Cmd_Message.CUSTOM_POPUP, Cmd_Message.TEXT_BOX])
        {
            game.Router.OnGlobal(command, (player, request) => Answer(player, command, request));
        }

        game.Players.Disconnected += player => questions.Remove(player);
        OnTalk(ServicesId, player => ShowMenu(player, services));
    }

    /// <summary>Answers COMMUNICATE for an NPC's id, or for one of the doors 1 to 4.</summary>
    public void OnTalk(int id, Action<Player> talk) => speakers.Add(id, talk);

    /// <summary>Adds an entry to the services behind the map menu.</summary>
    public void AddService(string caption, Action<Player> choose) => services.Add(new MenuEntry(caption, choose));

    public RotateCommand AddRotateCommand(string caption, int icon, RotateMenu menu, Action<Player, int> choose)
    {
        var command = new RotateCommand(rotateCommands.Count + 1, caption, icon, menu, choose);
        rotateCommands.Add(command);
        return command;
    }

    /// <summary>A plain menu in the middle of the screen.</summary>
    public void ShowMenu(Player player, params IReadOnlyList<MenuEntry> entries) =>
        player.Send(PutCaptions(Offer(player, Cmd_Message.MENU_OPTION, ServicesId, entries), entries));

    /// <summary>A menu with the picture, name and words of an NPC who stands on the player's map.</summary>
    public void ShowNpcMenu(Player player, int npcId, string name, string text, params IReadOnlyList<MenuEntry> entries)
    {
        var menu = PutCaptions(Offer(player, Cmd_Message.MENU_OPTION, npcId, entries), entries);
        foreach (var _ in entries)
        {
            menu.putShort(Character.NoIcon);
        }

        menu.putUTF(name).putUTF(text);
        foreach (var entry in entries)
        {
            menu.putBoolean(entry.Waits);
        }

        player.Send(menu);
    }

    /// <summary>A text with up to three buttons.</summary>
    public void ShowPopup(Player player, int npcId, string text, params IReadOnlyList<MenuEntry> buttons) =>
        player.Send(PutCaptions(Offer(player, Cmd_Message.CUSTOM_POPUP, npcId, buttons).putUTF(text), buttons));

    public void AskText(Player player, string caption, TextInput input, Action<Player, string> onText) =>
        player.Send(Ask(player, Cmd_Message.TEXT_BOX, ServicesId, answer => onText(player, answer.readUTF()))
            .putUTF(caption).putByte((int)input));

    /// <summary>The map menu of the login reply.</summary>
    internal void PutMainMenu(Message reply)
    {
        reply.putByte(services.Count == 0 ? 0 : 1);
        if (services.Count > 0)
        {
            reply.putUTF(ServicesCaption).putShort(0);
        }
    }

    internal List<RotateCommand> ListedRotateCommands() => rotateCommands.FindAll(c => c.Menu != RotateMenu.Unlisted);

    private static Message PutCaptions(Message message, IReadOnlyList<MenuEntry> entries) =>
        message.PutList(entries, entry => message.putUTF(entry.Caption));

    private Message Offer(Player player, sbyte command, int speaker, IReadOnlyList<MenuEntry> entries) =>
        Ask(player, command, speaker, answer =>
            Require.Found(entries.ElementAtOrDefault(answer.readByte()), NoLongerOffered).Choose(player));

    /// <summary>Opens a question and starts its message with the two ids that the answer repeats.</summary>
    private Message Ask(Player player, sbyte command, int speaker, Action<myReader> onAnswer)
    {
        lastQuestionId = (lastQuestionId + 1) % sbyte.MaxValue;
        questions[player] = new Question(command, speaker, lastQuestionId, onAnswer);
        return new Message(command).putInt(speaker).putByte(lastQuestionId);
    }

    private void Answer(Player player, sbyte command, myReader request)
    {
        var asked = (command, request.readInt(), (int)request.readByte());
        var question = Require.Found(questions.GetValueOrDefault(player), NoLongerOffered);
        Require.That(asked == (question.Command, question.Speaker, question.Id), NoLongerOffered);
        questions.Remove(player);
        question.OnAnswer(request);
    }

    private void Communicate(Player player, myReader request) =>
        Require.Found(speakers.GetValueOrDefault(request.readInt()), Text["nobodyAnswers"])(player);

    private void ChooseRotateCommand(Player player, myReader request)
    {
        var (anchor, focused) = (request.readShort(), request.readInt());
        Require.Found(rotateCommands.Find(c => c.Anchor == anchor), NoLongerOffered).Choose(player, focused);
    }

    private sealed record Question(sbyte Command, int Speaker, int Id, Action<myReader> OnAnswer);
}
