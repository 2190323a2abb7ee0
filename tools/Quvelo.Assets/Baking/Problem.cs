/*
 * Carries one finding of a check; File may end in a line number in brackets.
 */
namespace Quvelo.Assets.Baking;

public sealed record Problem(string File, string Message);
