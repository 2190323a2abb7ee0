namespace Quvelo.Client.Network.Handlers;

/// <summary>Reads the commands of one area of the game, whose codes other areas use for other things.</summary>
public interface IMiniGameMsgHandler
{
    void onMessage(Message msg);
}
