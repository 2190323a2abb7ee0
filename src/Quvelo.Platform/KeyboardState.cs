namespace Quvelo.Platform;

public enum KeyboardState
{
    Closed,
    Open,

    /// <summary>Return was pressed. The text stays until the keyboard is opened again.</summary>
    Done,

    /// <summary>Escape was pressed.</summary>
    Cancelled,
}
