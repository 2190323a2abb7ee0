namespace Quvelo.Client.Basics.Audio;

/// <summary>The way to the audio player for other threads, since only the main one may start or stop a sound.</summary>
public static class Player
{
    public static readonly HandOff handOff = new();

    public static void update() => handOff.Serve();
}
