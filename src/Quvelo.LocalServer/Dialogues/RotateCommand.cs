namespace Quvelo.LocalServer.Dialogues;

/// <summary>An entry of the client's game menu or of its "Khác..." menu on another player.</summary>
/// <param name="Anchor">The id that MENU_ROTATE names it by.</param>
/// <param name="Choose">Gets the player and the id of the focused character, or -1.</param>
public sealed record RotateCommand(int Anchor, string Caption, int Icon, RotateMenu Menu, Action<Player, int> Choose);
