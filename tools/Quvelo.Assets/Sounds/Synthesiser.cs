/*
 * Adds one note to a shared mix as a sum of sine waves, plus filtered noise if the instrument has
 * any. Play fixes the partials and their fading before its loop; for each sample it then works out
 * the pitch, advances one common phase, sums the waves and scales them by the envelope. It adds to
 * the mix instead of overwriting it, so notes may overlap.
 */
namespace Quvelo.Assets.Sounds;

/// <summary>Turns a note into samples.</summary>
public static class Synthesiser
{
    private const double Step = 1.0 / Wave.SampleRate;
    /// <summary>
    /// This is 8,820 Hz. Partials above half the sample rate, 11,025 Hz, would fold back as false
    /// tones; the gap leaves room for vibrato.
    /// </summary>
    private const double HighestPartial = 0.4 * Wave.SampleRate;
    private const double VibratoRate = 5.2;
    private const double VibratoOnset = 0.35;
    private const double RaspRate = 38;
    private const int VowelHarmonics = 20;
    private const double ResonanceWidth = 130;

    /// <summary>Adds the note to a mix that is long enough for it.</summary>
    public static void Play(Note note, float[] mix)
    {
        var instrument = note.Instrument;
        var partials = PartialsOf(note);
        var strengths = partials.Select(partial => partial.Strength).ToArray();
        // Applied once per sample, this makes an exponential decay. With a Decay of 0.5, a partial
        // of ratio 1 falls to about 37% in 0.5 seconds, and one of ratio 4 in 0.25.
        var fading = partials.Select(partial => Fading(instrument, partial.Ratio)).ToArray();
        var first = (int)(note.Start * Wave.SampleRate);
        // The start sample is the seed, so baking the same score again gives the same noise.
        var breath = new Breath(first);
        var breathStrength = instrument.Noise;
        var breathFading = Fading(instrument, 1);
        var phase = 0.0;
        for (var i = 0; i * Step < note.End - note.Start; i++)
        {
            var time = i * Step;
            var pitch = note.PitchAt(time) * Wavering(instrument, time);
            // Phase is summed because the pitch moves; the sine of time times pitch would run off
            // pitch during glides and vibrato.
            phase += Math.Tau * pitch * Step;
            var sample = instrument.Noise > 0 ? breath.Next(pitch) * (breathStrength *= breathFading) : 0;
            for (var p = 0; p < partials.Length; p++)
            {
                sample += Math.Sin(phase * partials[p].Ratio) * (strengths[p] *= fading[p]);
            }

            mix[first + i] += (float)(sample * note.Gain * Envelope(note, time));
        }
    }

    private static (double Ratio, double Strength)[] PartialsOf(Note note)
    {
        var vowel = note.Instrument.Vowel;
        var partials = vowel.Length == 0
            ? note.Instrument.Partials
            : Enumerable.Range(1, VowelHarmonics)
                .Select(n => (Ratio: (double)n, Strength: Resonance(vowel, n * note.Pitches.Average()) / n));
        // The highest pitch of a glide decides, so a partial is left out for the whole note. At
        // 880 Hz a vowel keeps harmonics 1 to 10.
        return [.. partials.Where(partial => partial.Ratio * note.Pitches.Max() < HighestPartial)];
    }

    /// <summary>
    /// A lone peak gives 1.1 at its centre and 0.6 at 130 Hz to either side.
    /// </summary>
    private static double Resonance(double[] vowel, double frequency) =>
        0.1 + vowel.Sum(peak => 1 / (1 + Math.Pow((frequency - peak) / ResonanceWidth, 2)));

    /// <summary>What is left of a wave after one sample. High ones die sooner, as on a string or a bar.</summary>
    private static double Fading(Instrument instrument, double ratio) =>
        instrument.Decay > 0 ? Math.Exp(-Step * Math.Sqrt(ratio) / instrument.Decay) : 1;

    private static double Wavering(Instrument instrument, double time) =>
        1 + instrument.Vibrato * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * VibratoRate * time);

    private static double Envelope(Note note, double time)
    {
        var instrument = note.Instrument;
        var rise = Math.Min(1, time / instrument.Attack);
        // Stays at 1 until Length, then reaches 0 after Release. Halfway through the release it is
        // 0.5, which squares to 0.25.
        var fall = Math.Clamp(1 - (time - note.Length) / instrument.Release, 0, 1);
        return rise * fall * fall * (1 - instrument.Rasp * (0.5 + 0.5 * Math.Sin(Math.Tau * RaspRate * time)));
    }

    /// <summary>Seeded noise through a band-pass filter.</summary>
    private sealed class Breath(int seed)
    {
        private const double Damping = 0.7;
        private const double HighestTuning = 1.2;

        private readonly Random random = new(seed);
        private double low;
        private double band;

        public double Next(double centre)
        {
            // With this damping the filter's feedback grows without limit once tuning passes about
            // 1.42, hence the cap, which takes hold near 4,500 Hz.
            var tuning = Math.Min(HighestTuning, 2 * Math.Sin(Math.PI * centre * Step));
            low += tuning * band;
            band += tuning * (2 * random.NextDouble() - 1 - low - Damping * band);
            return band;
        }
    }
}
