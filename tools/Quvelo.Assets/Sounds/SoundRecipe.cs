using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Sounds;

/// <summary>Plays the scores of a <c>.sound</c> file into WAV files.</summary>
public sealed class SoundRecipe : IRecipe
{
    public string Extension => ".sound";

    public void Bake(BakeJob job)
    {
        var scores = new ScoreReader(job.ReadText(job.Folder + "/_instruments.txt")).Read(job.ReadText());
        foreach (var score in scores)
        {
            job.Write(job.Resolve(score.Name) + ".wav", Wave.Encode(Mixer.Mix(score)));
        }
    }
}
