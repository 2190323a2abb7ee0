namespace Quvelo.Sdl.Audio;

/// <summary>The audio source of a machine with no sound device.</summary>
public class SilentAudio : IAudio
{
    public virtual float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public virtual void Play(IClip clip)
    {
    }

    public virtual void StopAll()
    {
    }
}
