namespace Quvelo.Assets.Sounds;

/// <summary>A timbre: a stack of sine waves and some breath, under an envelope. Times are in seconds.</summary>
public sealed record Instrument
{
    /// <summary>Each wave's frequency, as a multiple of the pitch, and its strength.</summary>
    public (double Ratio, double Strength)[] Partials { get; init; } = [];

    /// <summary>The resonances of a throat, in hertz. They make a vowel of every harmonic of the pitch.</summary>
    public double[] Vowel { get; init; } = [];

    /// <summary>The strength of a band of noise around the pitch.</summary>
    public double Noise { get; init; }

    public double Attack { get; init; } = 0.004;

    /// <summary>The time in which a struck note falls to about a third; 0 for one that is held.</summary>
    public double Decay { get; init; }

    public double Release { get; init; } = 0.03;

    /// <summary>How far the pitch wavers, as a share of it.</summary>
    public double Vibrato { get; init; }

    /// <summary>How much the loudness flutters, from 0 to 1.</summary>
    public double Rasp { get; init; }
}
