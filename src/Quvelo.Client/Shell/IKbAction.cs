namespace Quvelo.Client.Shell;

/// <summary>What happens to a text once the player has finished typing it.</summary>
public delegate void IKbAction(string text);
