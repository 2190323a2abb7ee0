using static SDL.SDL3;

namespace Quvelo.Sdl.Hosting;

public static class Browser
{
    /// <summary>Hands the address to the system as one argument; no shell reads it.</summary>
    public static void Open(WebLink link) => SDL_OpenURL(link.Address.AbsoluteUri);
}
