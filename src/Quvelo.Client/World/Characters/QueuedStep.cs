namespace Quvelo.Client.World.Characters;

/// <summary>A point that a character has yet to walk to. A value: a crowd queues hundreds a second.</summary>
/// <param name="X">In map units.</param>
/// <param name="Y">In map units.</param>
/// <param name="Anchor">The facing on the way there, or the action of a step that stands for one.</param>
public readonly record struct QueuedStep(int X, int Y, int Anchor = 0);
