namespace Quvelo.LocalServer.Dialogues;

/// <summary>What a text box lets the player type.</summary>
public enum TextInput
{
    Any = 0,
    Number = 1,
    Password = 2,
}
