namespace Quvelo.Platform;

/// <summary>The fingers on the screen in this tick. A held button is one; the wheel pinches with two.</summary>
public interface ITouches
{
    int Count { get; }

    /// <summary>The distance in pixels between the first two fingers.</summary>
    float PinchDistance { get; }

    /// <summary>Whether either of the first two fingers moved in this tick.</summary>
    bool PinchMoved { get; }
}
