namespace Quvelo.LocalServer.Parks.Residents;

/// <summary>
/// The computer-played residents, who keep the city from being empty. They rest while nobody watches.
/// </summary>
public sealed class Townsfolk
{
    public const int FirstId = 1_000_000_000;

    /// <summary>A player list counts its entries in a signed byte, and players need room in it too.</summary>
    private const int MostInAnArea = 100;

    private static readonly TimeSpan TimeToAnswer = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan TimeToRecover = TimeSpan.FromSeconds(2.5);

    private readonly Game game;
    private readonly ResidentData data = GameData.Load<ResidentData>("residents.json");
    private readonly List<Character> characters = [];
    private readonly Dictionary<Place, List<Resident>> neighbourhoods = [];

    internal Townsfolk(Game game)
    {
        this.game = game;
        foreach (var (room, usual) in data.Homes)
        {
            var counts = game.Options.ResidentsPerRoom is { } count ? [Math.Min(count, MostInAnArea)] : usual;
            foreach (var (place, population) in game.Get<Rooms>().AreasOf(room).Zip(counts))
            {
                Settle(place, population);
            }
        }

        game.Tick += Live;
        game.Get<Places>().Chatted += Overhear;
    }

    /// <summary>Every resident, with the same id, name and clothes at every start. They are not in the store.</summary>
    public IReadOnlyList<Character> All => characters;

    public Character? Find(int id) => id >= FirstId ? characters.ElementAtOrDefault(id - FirstId) : null;

    public Place? HomeOf(int id) => neighbourhoods.Keys.FirstOrDefault(place => place.Find(id) is not null);

    /// <summary>What a resident would answer a player's line with, if it calls for an answer.</summary>
    public string? AnswerTo(string text, string name) => AnswerFor(text) is { } answer ? Say(answer, name) : null;

    public string SmallTalk() => game.Random.Pick(data.SmallTalk);

    /// <summary>Has a resident stop and, in a moment, answer what a player did. Nobody answers for a player.</summary>
    public void React(Occupant body, Player to, string line, int? feeling = null)
    {
        if (body.Player is not null)
        {
            return;
        }

        neighbourhoods.GetValueOrDefault(body.Place)?.Find(resident => resident.Body == body)?.Pause();
        var reply = line.Replace("{name}", to.Name);
        game.Scheduler.After(TimeToRecover, () =>
        {
            // A hit has laid it on the ground.
            body.Show(body.Pose);
            body.Show(Gesture.FirstFeeling + (feeling ?? body.Feeling));
            body.Say(reply);
        });
    }

    private void Settle(Place place, int population)
    {
        if (population <= 0)
        {
            return;
        }

        var floor = game.Get<Rooms>().FloorOf(place.Room);
        var residents = neighbourhoods[place] = [];
        while (residents.Count < population)
        {
            var (x, y) = Floor.CentreOf(game.Random.Pick(floor.FreeCells));
            residents.Add(new Resident(place.Add(NewCharacter(), x, y), floor, data.SmallTalk, game.Random));
        }
    }

    private Character NewCharacter()
    {
        var number = characters.Count;
        var (gender, names) = number % 2 == 0 ? (Gender.Female, data.Girls) : (Gender.Male, data.Boys);
        var (namesakes, name) = Math.DivRem(number / 2, names.Length);
        var nature = new Random(number);
        characters.Add(new Character
        {
            Id = FirstId + number,
            Name = namesakes == 0 ? names[name] : $"{names[name]} {namesakes + 1}",
            Gender = gender,
            Worn = game.Get<PartCatalogue>().RandomLook(gender, nature),
            Experience = nature.Next(6000),
            Friendly = nature.Next(40, 100),
            Crazy = nature.Next(60),
            Stylish = nature.Next(20, 100),
            Happy = nature.Next(50, 100),
            Hunger = nature.Next(20, 90),
        });
        return characters[^1];
    }

    private void Live()
    {
        foreach (var (place, residents) in neighbourhoods)
        {
            if (place.PlayerCount > 0)
            {
                residents.ForEach(resident => resident.Tick());
            }
        }
    }

    // Every line in a busy park comes here, so the search makes no closures. The name is read only for a line that
    // calls for an answer, since for a player it comes from the store.
    private void Overhear(Occupant speaker, string text)
    {
        if (NearestTo(speaker) is { } nearest && AnswerFor(text) is { } answer)
        {
            ReplyLater(nearest, Say(answer, speaker.Character.Name));
        }
    }

    private void ReplyLater(Resident resident, string line) =>
        game.Scheduler.After(TimeToAnswer, () => resident.Reply(line));

    private Resident? NearestTo(Occupant speaker)
    {
        Resident? nearest = null;
        if (!neighbourhoods.TryGetValue(speaker.Place, out var residents))
        {
            return null;
        }

        foreach (var resident in residents)
        {
            if (nearest is null || resident.DistanceTo(speaker) < nearest.DistanceTo(speaker))
            {
                nearest = resident;
            }
        }

        return nearest;
    }

    private ResidentData.Answer? AnswerFor(string text)
    {
        foreach (var answer in data.Answers)
        {
            foreach (var words in answer.To)
            {
                if (text.Contains(words, StringComparison.OrdinalIgnoreCase))
                {
                    return answer;
                }
            }
        }

        return null;
    }

    private string Say(ResidentData.Answer answer, string name) =>
        game.Random.Pick(answer.With).Replace("{name}", name);
}
