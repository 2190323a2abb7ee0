/*
 * Ranks players and residents together by whatever score a Ranking measures, and shows the result
 * through the ListDesk. Add collects the rankings, and the index behind the map menu leads to each
 * by its position in that collection. Standings are not stored: RowsOf works them out afresh for
 * the index and for each ranking opened.
 */
namespace Quvelo.LocalServer.Lists;

/// <summary>The rankings: each area's own behind its board, and all of them behind the map menu.</summary>
public sealed class Rankings
{
    private static Texts Text => Texts.Load("lists-texts.json");

    private const int MostListed = 50;
    /// <summary>
    /// Medal icons follow one another: places 1 to 3 get 1200, 1201 and 1202.
    /// </summary>
    private const int FirstMedalIcon = 1200, Medals = 3;
    private const int LevelIcon = 1210, WealthIcon = 1211, StyleIcon = 1212;
    private static string NobodyYet => Text["nobodyYet"];

    private readonly Game game;
    private readonly List<Ranking> all = [];

    internal Rankings(Game game)
    {
        this.game = game;
        game.Dialogue.AddService(Text["rankingBoard"], ShowIndex);
        // Sorting by experience also orders people who share a level.
        Add(new Ranking(
            Text["level"], LevelIcon, one => new(one.Experience, Text["levelOf", one.Level, one.LevelPercent])));
        Add(new Ranking(Text["stylish"], StyleIcon, one => new(one.Stylish, Text["stylishPoints", one.Stylish])));
        Add(new Ranking(Text["rich"], WealthIcon, WealthOf));
    }

    /// <param name="board">The number by which the client asks at the ranking's own board, if it has one.</param>
    public void Add(Ranking ranking, int? board = null)
    {
        // The index uses positions in this list as row ids, so entries must not move while a
        // player may have the index open.
        all.Add(ranking);
        if (board is { } number)
        {
            game.Dialogue.OnTalk(number, player => Show(player, ranking));
        }
    }

    private Ranking.Standing WealthOf(Character person)
    {
        var xu = game.Wallets.Of(person.Id).Xu;
        return new(xu, Cost.InXu(xu).ToString());
    }

    /// <summary>
    /// Scores of 0 or less are left out. Equal scores still get separate places, in the order they
    /// were read, players first: 50, 50 and 0 give places 1 and 2.
    /// </summary>
    private List<ListRow> RowsOf(Ranking ranking) =>
    [
        .. game.Characters.All().Concat(game.Get<Townsfolk>().All)
            .Select(person => (Person: person, Standing: ranking.Measure(person)))
            .Where(entry => entry.Standing.Score > 0)
            .OrderByDescending(entry => entry.Standing.Score)
            .Select((entry, place) => ListRow.Of(entry.Person, Text["place", place + 1, entry.Standing.Text]) with
            {
                Icon = place < Medals ? FirstMedalIcon + place : entry.Person.Icon,
            }),
    ];

    private void Show(Player player, Ranking ranking)
    {
        var rows = RowsOf(ranking);
        Require.That(rows.Count > 0, NobodyYet);
        var friends = game.Get<FriendList>();
        RowCommand[] commands = ranking.Command is { } own ? [own] : [friends.Describe, friends.Befriend];
        // Cut only here, so the index can still tell somebody that they are at place 73.
        game.Get<ListDesk>().Show(player, new Listing(ranking.Title, [.. rows.Take(MostListed)], commands));
    }

    private void ShowIndex(Player player)
    {
        var rows = all.Select((ranking, index) => new ListRow(index, ranking.Title, Summary(ranking), ranking.Icon));
        // The number handed to the command is the row's Id, here the ranking's position in the
        // list.
        var open = new RowCommand(Text["open"], (reader, index) => Show(reader, all[index]));
        game.Get<ListDesk>().Show(player, new Listing(Text["ranking"], [.. rows], open));

        string Summary(Ranking ranking)
        {
            var standings = RowsOf(ranking);
            var place = standings.FindIndex(row => row.Id == player.Id);
            // The empty case must come first, as standings[0] would throw. A place of -1 means
            // that the player has no score; index 4 is shown as place 5.
            return standings.Count == 0 ? NobodyYet
                : place == 0 ? Text["youLead"]
                : Text["leaderAndYou", standings[0].Caption, place < 0 ? Text["unranked"] : Text["atPlace", place + 1]];
        }
    }
}
