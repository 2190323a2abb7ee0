/*
 * Tells DrawCall.Replay which renderer method repeats a recorded call.
 */
namespace Quvelo.Sdl.Drawing;

public enum DrawKind
{
    Viewport,
    Rectangle,
    Line,
    Picture,
    Text,
}
