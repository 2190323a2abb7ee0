namespace Quvelo.Assets.Sounds;

/// <summary>One note, timed in seconds. It glides evenly through its pitches, which are in hertz.</summary>
public sealed record Note(Instrument Instrument, double Start, double Length, double[] Pitches, double Gain)
{
    public double End => Start + Length + Instrument.Release;

    public double PitchAt(double time)
    {
        if (Pitches.Length == 1 || time >= Length)
        {
            return Pitches[^1];
        }

        var position = time / Length * (Pitches.Length - 1);
        var from = (int)position;
        return Pitches[from] * Math.Pow(Pitches[from + 1] / Pitches[from], position - from);
    }
}
