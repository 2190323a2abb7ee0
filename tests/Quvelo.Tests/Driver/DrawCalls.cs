using Quvelo.Sdl.Drawing;

namespace Quvelo.Tests.Driver;

public static class DrawCalls
{
    /// <summary>Whether no clip cut anything off the call, give or take the rounding of a pixel's fraction.</summary>
    public static bool IsWhole(this DrawCall call) =>
        call.Visible.Width >= call.Bounds.Width - .5f && call.Visible.Height >= call.Bounds.Height - .5f;
}
