namespace Quvelo.Assets.Baking;

/// <summary>A mistake in a source. The message is for the person who wrote it.</summary>
public sealed class BakeException(string message, Exception? cause = null) : Exception(message, cause);
