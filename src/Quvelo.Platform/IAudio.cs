namespace Quvelo.Platform;

/// <summary>The one audio source. Without a device it is silent.</summary>
public interface IAudio
{
    /// <summary>From 0 to 1, for everything that plays; other values are clamped.</summary>
    float Volume { get; set; }

    /// <summary>Plays the clip once, over whatever is playing.</summary>
    void Play(IClip clip);

    void StopAll();
}
