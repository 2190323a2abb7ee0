namespace Quvelo.Client.Network.Handlers;

/// <summary>What makes a server menu a conversation with an NPC.</summary>
/// <param name="OpensMenu">For each entry, whether the server answers it with another menu.</param>
public sealed record NpcSpeech(string Name, string Text, bool[] OpensMenu);
