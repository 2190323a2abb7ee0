using Microsoft.Extensions.Logging;

namespace Quvelo.Platform;

/// <summary>Everything the game needs from the machine it runs on.</summary>
public interface IHost
{
    GameSettings Settings { get; }

    IRenderer Renderer { get; }

    IResources Resources { get; }

    IRecordStore Records { get; }

    ISecretProtector Secrets { get; }

    IAudio Audio { get; }

    IKeyboard Keyboard { get; }

    ITouches Touches { get; }

    INetwork Network { get; }

    /// <summary>The monotonic clock and the local time of day.</summary>
    TimeProvider Time { get; }

    Random Random { get; }

    /// <summary>Caught exceptions go here at error level; the host keeps repeats from flooding the log.</summary>
    ILogger Log { get; }

    /// <summary>Shows a web page in the user's browser.</summary>
    void OpenLink(WebLink link);

    /// <summary>Ends the program after the current frame.</summary>
    void Quit();
}
