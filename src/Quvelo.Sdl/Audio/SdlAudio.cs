using SDL;
using static SDL.SDL3;

namespace Quvelo.Sdl.Audio;

/// <summary>Plays each clip on a stream of its own, which SDL mixes. The device lives until SDL is shut down.</summary>
public sealed unsafe class SdlAudio : SilentAudio
{
    /// <summary>Clips peak at this level too, so music and an effect together stay just short of clipping.</summary>
    private const float FullGain = 0.7f;

    private readonly SDL_AudioDeviceID device;
    private readonly List<nint> streams = [];

    private SdlAudio(SDL_AudioDeviceID device)
    {
        this.device = device;
        Volume = 1;
    }

    public override float Volume
    {
        set
        {
            base.Volume = value;

            // The game starts at a tenth of its volume, which taken as a plain gain could hardly be heard.
            SDL_SetAudioDeviceGain(device, FullGain * MathF.Sqrt(Volume));
        }
    }

    /// <summary>The default device, or silence when there is none.</summary>
    public static IAudio Open()
    {
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            // With no sound card ALSA would only fill the terminal with complaints; a sound server may still answer.
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        return device == 0 ? new SilentAudio() : new SdlAudio(device);
    }

    public override void Play(IClip clip)
    {
        DestroyStreams(onlyFinished: true);
        var wave = (WaveClip)clip;
        var samples = wave.ReadSamples();
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_S16LE,
            channels = wave.Channels,
            freq = wave.SampleRate,
        };
        var stream = SDL_CreateAudioStream(&format, null);
        if (stream is null)
        {
            return;
        }

        streams.Add((nint)stream);
        SDL_BindAudioStream(device, stream);
        fixed (byte* first = samples)
        {
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length);
        }

        SDL_FlushAudioStream(stream);
    }

    public override void StopAll() => DestroyStreams(onlyFinished: false);

    private void DestroyStreams(bool onlyFinished)
    {
        for (var i = streams.Count - 1; i >= 0; i--)
        {
            var stream = (SDL_AudioStream*)streams[i];
            if (!onlyFinished || SDL_GetAudioStreamAvailable(stream) <= 0)
            {
                SDL_DestroyAudioStream(stream);
                streams.RemoveAt(i);
            }
        }
    }
}
