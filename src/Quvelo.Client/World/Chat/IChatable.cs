namespace Quvelo.Client.World.Chat;

/// <summary>A screen that takes the lines the player types.</summary>
public interface IChatable
{
    void onChatFromMe(string text);
}
