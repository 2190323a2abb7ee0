namespace Quvelo.LocalServer.Core;

/// <summary>
/// Finds the code for a request. Command codes are shared between areas, so a player's requests are looked up under
/// their current handler first and among the global ones second. A command has one owner in each place.
/// </summary>
public sealed class Router
{
    private static Texts Text => Texts.Load("core-texts.json");

    /// <summary>The global commands that the client needs before it can create a character.</summary>
    private static readonly HashSet<sbyte> Downloads =
    [
        Cmd_Message.SET_BIG, Cmd_Message.GET_BIG, Cmd_Message.GET_IMAGE, Cmd_Message.GET_QUVELO_PART,
        Cmd_Message.GET_ITEM_INFO, Cmd_Message.MAP_ITEM_TYPE, Cmd_Message.MAP_ITEM, Cmd_Message.GET_IMG_ICON,
        Cmd_Message.REQUEST_IMAGE_PART, Cmd_Message.REQUEST_DYNAMIC_PART,
    ];

    /// <summary>No wait dialog stands behind these, and they can cross a change of area on their way.</summary>
    private static readonly HashSet<sbyte> NeedNoAnswer =
    [
        Cmd_Message.MOVE_PARK, Cmd_Message.CHAT_PARK, Cmd_Message.QUVELO_FEEL, Cmd_Message.CHAT_FARM,
        Cmd_Message.CHAT_TO_BOARD, Cmd_Message.LEAVE_BOARD, Cmd_Message.REQUEST_EXPICE_PET, Cmd_Message.SERVER_KICK,
        Cmd_Message.NUMBER_SUPPORT, Cmd_Message.EFFECT_OBJ,
    ];

    private readonly Dictionary<(int Handler, sbyte Command), RequestHandler> byHandler = [];
    private readonly Dictionary<(SessionStage Stage, sbyte Command), RequestHandler> byStage = [];

    /// <summary>A command of a playing player under one <see cref="AreaHandler"/> number.</summary>
    public void On(int handler, sbyte command, RequestHandler handle) => byHandler.Add((handler, command), handle);

    /// <summary>A command that means the same under several handlers.</summary>
    public void On(ReadOnlySpan<int> handlers, sbyte command, RequestHandler handle)
    {
        foreach (var handler in handlers)
        {
            On(handler, command, handle);
        }
    }

    /// <summary>A command of a playing player under any handler. Downloads are open to newcomers too.</summary>
    public void OnGlobal(sbyte command, RequestHandler handle)
    {
        On(SessionStage.Playing, command, handle);
        if (Downloads.Contains(command))
        {
            On(SessionStage.Newcomer, command, handle);
        }
    }

    internal void On(SessionStage stage, sbyte command, RequestHandler handle) => byStage.Add((stage, command), handle);

    internal void Route(Player player, Message request)
    {
        var command = request.command;
        var isPlaying = player.Stage == SessionStage.Playing;
        if ((isPlaying && byHandler.TryGetValue((player.Handler, command), out var handle))
            || byStage.TryGetValue((player.Stage, command), out handle))
        {
            handle(player, request.reader());
        }
        else if (player.Stage != SessionStage.Guest && !NeedNoAnswer.Contains(command))
        {
            player.Refuse(Text["notOffered"]);
        }
    }
}
