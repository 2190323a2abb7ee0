namespace Quvelo.LocalServer.Dialogues;

/// <summary>One line of a menu or one button of a pop-up.</summary>
/// <param name="Waits">In an NPC menu: the client shows its wait dialog, so the choice must answer.</param>
public sealed record MenuEntry(string Caption, Action<Player> Choose, bool Waits = false)
{
    /// <summary>The button that only closes its pop-up.</summary>
    public static MenuEntry Dismiss(string caption) => new(caption, _ => { });
}
