/*
 * Hands one game its services and relays the outer loop's calls to it. Start passes this object to
 * the game as its host; after that, Tick and Paint run the game's steps one by one through Guard,
 * which logs an exception instead of letting it end the loop.
 */
using Microsoft.Extensions.Logging;
using Quvelo.Sdl.Input;

namespace Quvelo.Sdl.Hosting;

/// <summary>Gathers the services that a game is given, and runs its ticks and paints in the agreed order.</summary>
public sealed class GameHost(IGame game) : IHost
{
    public InputQueue Input { get; } = new();

    public required GameSettings Settings { get; init; }

    public required IRenderer Renderer { get; init; }

    public required IResources Resources { get; init; }

    public required IRecordStore Records { get; init; }

    public required ISecretProtector Secrets { get; init; }

    public required IAudio Audio { get; init; }

    public required INetwork Network { get; init; }

    public required TimeProvider Time { get; init; }

    public required Random Random { get; init; }

    public required ILogger Log { get; init; }

    public required Action<WebLink> OnLink { get; init; }

    public required Action OnQuit { get; init; }

    public IKeyboard Keyboard => Input.Keyboard;

    public ITouches Touches => Input;

    public void OpenLink(WebLink link) => OnLink(link);

    public void Quit() => OnQuit();

    /// <summary>
    /// Not guarded, so a game that fails to start throws to the caller.
    /// </summary>
    public void Start() => game.Start(this);

    public void Tick()
    {
        // Input goes first so that this tick already sees it; each step has its own guard, so a
        // failure here still lets Frame and Tick run.
        Guard("input", static (host, game) => host.Input.Deliver(game));
        Guard("frame", static (_, game) => game.Frame());
        Guard("tick", static (_, game) => game.Tick());
    }

    public void Paint()
    {
        // Frame runs before paints as well as ticks: two ticks and one paint call it three times.
        Guard("frame", static (_, game) => game.Frame());
        Guard("paint", static (_, game) => game.Paint());
    }

    public void Stop() => game.Stop();

    // The game catches its own faults; this is for whatever still slips through.
    private void Guard(string step, Action<GameHost, IGame> run)
    {
        try
        {
            run(this, game);
        }
        catch (Exception e)
        {
            Log.LogError(e, "The game failed in {Step}.", step);
        }
    }
}
