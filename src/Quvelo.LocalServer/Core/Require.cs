using System.Diagnostics.CodeAnalysis;

namespace Quvelo.LocalServer.Core;

/// <summary>The checks of a request. One that fails refuses it with a text for the player.</summary>
public static class Require
{
    public static void That([DoesNotReturnIf(false)] bool condition, string refusal)
    {
        if (!condition)
        {
            throw new RefusalException(refusal);
        }
    }

    public static T Found<T>(T? value, string refusal)
        where T : class => value ?? throw new RefusalException(refusal);
}
