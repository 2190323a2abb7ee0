/*
 * Turns the text of a sound file into scores whose notes are in seconds and hertz. The constructor
 * parses the instrument table; Read then takes the text line by line, where a sound line starts a
 * score and sets its step and bar, a phrase line stores words, and a voice line adds notes to the
 * newest score. Order matters: a voice needs a sound above it, and a phrase works only below its
 * definition. The list of scores lives as long as the reader, so a second Read would add to the
 * first one's result.
 */
using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;

namespace Quvelo.Assets.Sounds;

/// <summary>Reads instruments and scores in the notation that <c>assets/README.md</c> describes.</summary>
public sealed class ScoreReader(string instrumentTable)
{
    /// <summary>With a tempo that is not given, a step is a hundredth of a second.</summary>
    private const double DefaultStepsPerMinute = 6000;

    /// <summary>
    /// An index here is a number of semitones above C. The dots fill the places of the sharps, so C
    /// to D counts two and E to F one.
    /// </summary>
    private const string Scale = "C.D.EF.G.A.B";

    private readonly Dictionary<string, Instrument> instruments =
        Lines(instrumentTable).ToDictionary(words => words[0], words => ReadInstrument(Settings(words[1..])));

    /// <summary>
    /// The words are stored already expanded, so redefining a phrase leaves those built from its
    /// old form as they were.
    /// </summary>
    private readonly Dictionary<string, string[]> phrases = [];
    private readonly List<Score> scores = [];
    private double step;
    private double stepsPerBar;

    public List<Score> Read(string text)
    {
        foreach (var words in Lines(text))
        {
            switch (words)
            {
                case ["sound", var name, .. var settings]:
                    Begin(name, Settings(settings));
                    break;
                case [var name, "=", .. var notes]:
                    phrases[name] = [.. Expand(notes)];
                    break;
                // AddVoice writes to the last score, so a voice line before any sound must fall
                // through to the exception.
                case [var name, var gain, .. var notes] when scores.Count > 0 && instruments.ContainsKey(name):
                    AddVoice(instruments[name], Scope.ToNumber(gain), Expand(notes));
                    break;
                default:
                    throw new BakeException($"'{words[0]}' is no instrument, or comes before the first sound");
            }
        }

        // A sound whose voices hold only rests has no notes either, and is refused here.
        return scores.Find(score => score.Notes.Count == 0) is { } silent
            ? throw new BakeException($"{silent.Name} has no notes")
            : scores;
    }

    /// <summary>
    /// Blank and comment-only lines are dropped, so callers can read the first word without a
    /// check.
    /// </summary>
    private static IEnumerable<string[]> Lines(string text) => text.Split('\n')
        .Select(line => line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(words => words.Length > 0);

    private static Dictionary<string, string> Settings(string[] words) =>
        words.Select(word => word.Split('=')).ToDictionary(pair => pair[0], pair => pair[^1]);

    private static Instrument ReadInstrument(Dictionary<string, string> settings) =>
        settings.Aggregate(new Instrument(), (instrument, setting) => setting.Key switch
        {
            "partials" => instrument with { Partials = [.. setting.Value.Split(',').Select(ReadPartial)] },
            "vowel" => instrument with { Vowel = [.. setting.Value.Split(',').Select(Scope.ToNumber)] },
            "noise" => instrument with { Noise = Scope.ToNumber(setting.Value) },
            "attack" => instrument with { Attack = Scope.ToNumber(setting.Value) },
            "decay" => instrument with { Decay = Scope.ToNumber(setting.Value) },
            "release" => instrument with { Release = Scope.ToNumber(setting.Value) },
            "vibrato" => instrument with { Vibrato = Scope.ToNumber(setting.Value) },
            "rasp" => instrument with { Rasp = Scope.ToNumber(setting.Value) },
            _ => throw new BakeException($"an instrument has no '{setting.Key}'"),
        });

    /// <summary>
    /// A bare strength takes its place in the list as its ratio: "1,0.5,2.7:0.3" gives ratios 1, 2
    /// and 2.7.
    /// </summary>
    private static (double Ratio, double Strength) ReadPartial(string text, int index) => text.Split(':') switch
    {
        [var ratio, var strength] => (Scope.ToNumber(ratio), Scope.ToNumber(strength)),
        _ => (index + 1, Scope.ToNumber(text)),
    };

    /// <summary>A note name such as "F#4", or a frequency.</summary>
    private static double Pitch(string text)
    {
        if (text is not [>= 'A' and <= 'G', .., >= '0' and <= '9'])
        {
            return Scope.ToNumber(text);
        }

        var accidental = text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // For "F#4" this is 5 - 9 + 1 + 0 = -3 semitones from A4, or about 370 Hz. The octave is
        // the last character alone.
        var aboveA4 = Scale.IndexOf(text[0]) - Scale.IndexOf('A') + accidental + 12 * (text[^1] - '4');
        return 440 * Math.Pow(2, aboveA4 / 12.0);
    }

    private void Begin(string name, Dictionary<string, string> settings)
    {
        double Setting(string key, double usual) =>
            settings.TryGetValue(key, out var text) ? Scope.ToNumber(text) : usual;

        scores.Add(new Score(name, Setting("level", 0.7), Setting("room", 0)));
        // A tempo of 120 gives steps of 0.5 seconds. Notes are stored in seconds, so a later
        // sound's tempo leaves them alone.
        step = 60 / Setting("tempo", DefaultStepsPerMinute);
        stepsPerBar = Setting("bar", 1);
    }

    /// <summary>
    /// Replaces a phrase's name by its words, and "C4:2*3" by "C4:2" three times. A word that names
    /// no phrase stands for itself.
    /// </summary>
    private IEnumerable<string> Expand(string[] words) => words.SelectMany(word =>
    {
        var parts = word.Split('*');
        var once = phrases.GetValueOrDefault(parts[0], [parts[0]]);
        return Enumerable.Repeat(once, parts.Length > 1 ? (int)Scope.ToNumber(parts[1]) : 1).SelectMany(notes => notes);
    });

    /// <summary>
    /// Each voice line starts again at step 0, so the voices of one sound play together.
    /// </summary>
    private void AddVoice(Instrument instrument, double gain, IEnumerable<string> words)
    {
        var position = 0.0;
        foreach (var word in words)
        {
            if (word == "|")
            {
                CheckBarLine(position);
                continue;
            }

            var parts = word.Split(':');
            var steps = parts.Length > 1 ? Scope.ToNumber(parts[1]) : 1;
            // "C4+E4:2" adds two notes with the same start, each two steps long, and "C4>G4" adds
            // one that glides. A rest adds nothing, but still moves the position on.
            scores[^1].Notes.AddRange(
                from glide in parts[0].Split('+')
                where glide != "-"
                select new Note(instrument, position * step, steps * step, [.. glide.Split('>').Select(Pitch)], gain));
            position += steps;
        }
    }

    private void CheckBarLine(double position)
    {
        // With a bar of 4, a line at step 8 passes and one at step 6 throws.
        if (position % stepsPerBar != 0)
        {
            throw new BakeException($"{scores[^1].Name} has a bar line at step {position}, inside a bar");
        }
    }
}
