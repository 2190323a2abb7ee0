namespace Quvelo.Client.Basics;

/// <summary>A packaged sound that never overlaps itself. One that is missing is silent.</summary>
public sealed class MyAudioClip(string name)
{
    private readonly IClip? clip = Host.Current.Resources.LoadClip(name);
    private readonly string skipWarning = "Skip " + name;

    /// <summary>When the clip was last started; 0 for never.</summary>
    private long timeStart;

    public bool isPlaying() =>
        clip != null && timeStart != 0 && Canvas.getTick() - timeStart < (long)clip.Length.TotalMilliseconds;

    public void Play()
    {
        if (isPlaying())
        {
            Out.warn(skipWarning);
        }
        else if (clip != null)
        {
            Host.Current.Audio.Play(clip);
            timeStart = Canvas.getTick();
        }
    }

    public void markStopped() => timeStart = 0;
}
