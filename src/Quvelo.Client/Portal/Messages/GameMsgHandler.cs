namespace Quvelo.Client.Portal.Messages;

/// <summary>Base of the handlers of the single games: drops whatever is meant for another table.</summary>
public abstract class GameMsgHandler : IMiniGameMsgHandler
{
    /// <summary>Whether the game was entered from a hall whose shorter list of games ends with the portal.</summary>
    protected static bool isBesidePortal => !lxMainMenu.isLotrix && Canvas.iOpenLotrix != 0;

    public void onMessage(Message msg)
    {
        var reader = msg.reader();
        if (reader.available() >= 2 && reader.isForThisTable())
        {
            read(msg.command, reader);
        }
    }

    /// <summary>Reads a message of the current table; the reader stands after the room and table bytes.</summary>
    protected abstract void read(int command, myReader reader);

    /// <summary>Makes this the game that the casino handler passes its other messages to.</summary>
    protected void install(int seats, int style)
    {
        BoardScr.numPlayer = seats;
        BoardListLxScr.type = style;
        CasinoMsgHandler.me.miniGameMessageHandler = this;
    }
}
