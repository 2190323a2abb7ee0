/*
 * Adds all notes into one buffer, adds echoes of it if the score has a room, fades the end and
 * scales the whole to the score's level. The echoes are made from the finished dry mix, and the
 * gain comes last because it depends on the final peak.
 */
namespace Quvelo.Assets.Sounds;

/// <summary>Plays a score's notes together, in a room, at the score's level.</summary>
public static class Mixer
{
    private const double RoomTail = 1.5;
    private const float EchoFeedback = 0.78f;
    private const float EchoBrightness = 0.45f;
    private const float Diffusion = 0.6f;
    private const int ClosingSamples = 100;

    // Delays in samples. They share no factor, so that the echoes never line up and ring.
    private static readonly int[] Echoes = [653, 821, 907, 1049];
    private static readonly int[] Diffusers = [113, 41];

    public static float[] Mix(Score score)
    {
        // Max throws on a score without notes.
        var seconds = score.Notes.Max(note => note.End) + (score.Room > 0 ? RoomTail : 0);
        var mix = new float[(int)(seconds * Wave.SampleRate) + 2];
        foreach (var note in score.Notes)
        {
            Synthesiser.Play(note, mix);
        }

        var room = score.Room > 0 ? Reverberate(mix) : new float[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            // The last 100 samples fade to exactly 0, so that the sound does not end in a click.
            mix[i] = (mix[i] + room[i] * (float)score.Room) * Math.Min(1, (mix.Length - 1f - i) / ClosingSamples);
        }

        var gain = (float)score.Level / mix.Max(Math.Abs);
        return Array.ConvertAll(mix, sample => sample * gain);
    }

    private static float[] Reverberate(float[] dry)
    {
        var wet = new float[dry.Length];
        foreach (var delay in Echoes)
        {
            var line = new float[delay];
            var dulled = 0f;
            for (var i = 0; i < dry.Length; i++)
            {
                // The slot still holds the value from one delay ago, so it is read before it is
                // overwritten. Moving only 45% of the way towards it dulls each repeat, and
                // feedback below 1 lets the echoes die away.
                dulled += (line[i % delay] - dulled) * EchoBrightness;
                line[i % delay] = dry[i] + dulled * EchoFeedback;
                wet[i] += dulled / Echoes.Length;
            }
        }

        foreach (var delay in Diffusers)
        {
            Diffuse(wet, delay);
        }

        return wet;
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            // This all-pass filter spreads echoes in time without favouring a pitch: a lone 1
            // becomes -0.6 at once and 0.64 one delay later.
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed * Diffusion;
            samples[i] = delayed - line[i % delay] * Diffusion;
        }
    }
}
