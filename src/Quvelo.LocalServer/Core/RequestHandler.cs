namespace Quvelo.LocalServer.Core;

/// <summary>Reads one request and carries it out, or refuses it. Reading past its end drops the client.</summary>
public delegate void RequestHandler(Player player, myReader request);
