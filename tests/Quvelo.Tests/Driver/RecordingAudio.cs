using Quvelo.Platform;
using Quvelo.Sdl.Audio;

namespace Quvelo.Tests.Driver;

public sealed class RecordingAudio : SilentAudio
{
    /// <summary>The paths of the clips that were started, in order.</summary>
    public List<string> Played { get; } = [];

    public override void Play(IClip clip) => Played.Add(clip.Name);
}
