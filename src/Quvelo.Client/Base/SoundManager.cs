using System.Reflection;

namespace Quvelo.Client.Basics;

/// <summary>Effects and music by number. They share one audio source, so its volume and fades act on both.</summary>
public static partial class SoundManager
{
    private const float FadeStep = 0.02f;

    private static readonly MyHashTable<int, MyAudioClip> soundPoolMap = new();

    /// <summary>A fade-out is under way.</summary>
    public static bool isStop { get; private set; }

    /// <summary>A fade-in is under way.</summary>
    public static bool isOpen { get; private set; }

    private static IAudio audio => Host.Current.Audio;

    private static float chosenVolume => OptionScr.gI().volume / 100f;

    public static void init()
    {
        isStop = isOpen = false;
        foreach (var number in typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            soundPoolMap.put((int)number.GetRawConstantValue()!, new MyAudioClip("sound/" + number.Name));
        }
    }

    public static void playSound(int n)
    {
        if (chosenVolume > 0)
        {
            isOpen = true;
            soundPoolMap.get(n)?.Play();
        }
    }

    /// <summary>Plays a piece of music once, in place of any other. One that is already playing goes on.</summary>
    public static void playSoundBG(int n)
    {
        if (chosenVolume <= 0)
        {
            return;
        }

        isStop = false;
        isOpen = true;
        audio.Volume = chosenVolume;
        if (soundPoolMap.get(n) is { } music && !music.isPlaying())
        {
            stopALLBGSound();
            music.Play();
        }
    }

    /// <summary>Fades out whatever is playing.</summary>
    public static void stop() => isStop = true;

    /// <summary>From 0 to 1.</summary>
    public static void setVolume(float v) => audio.Volume = v;

    public static void stopALLBGSound()
    {
        audio.StopAll();
        for (var n = snd_bg_crow; n <= snd_bg_city; n++)
        {
            soundPoolMap.get(n)?.markStopped();
        }
    }

    /// <summary>One tick of the fades. A fade-in waits for a fade-out, which it would otherwise cancel.</summary>
    public static void updateFade()
    {
        if (isStop)
        {
            audio.Volume -= FadeStep;
            if (audio.Volume <= 0)
            {
                isStop = false;
                stopALLBGSound();
            }
        }
        else if (isOpen)
        {
            audio.Volume = Math.Min(audio.Volume + FadeStep, chosenVolume);
            isOpen = audio.Volume < chosenVolume;
        }
    }
}
