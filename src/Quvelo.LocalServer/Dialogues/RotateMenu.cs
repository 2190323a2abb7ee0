namespace Quvelo.LocalServer.Dialogues;

public enum RotateMenu
{
    /// <summary>Not sent at sign-in: an area offers the command itself, in a message of its own.</summary>
    Unlisted = -1,

    Games = 0,

    OtherPlayer = 1,
}
