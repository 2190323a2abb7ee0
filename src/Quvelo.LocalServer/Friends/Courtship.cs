namespace Quvelo.LocalServer.Friends;

/// <summary>How couples form and part. A player answers a proposal; a resident says yes to a friend.</summary>
public sealed class Courtship
{
    private const int Nobody = -1;

    private readonly Game game;
    private readonly Couples couples;
    private readonly FriendRules rules = FriendRules.Default;

    internal Courtship(Game game)
    {
        this.game = game;
        couples = game.Get<Couples>();
        game.Dialogue.AddRotateCommand("Cầu hôn", rules.ProposalIcon, RotateMenu.OtherPlayer, Propose);
        Parting = game.Dialogue.AddRotateCommand(
            "Chia tay", Character.NoIcon, RotateMenu.Unlisted, (player, _) => AskToPart(player));
    }

    /// <summary>The button on one's own info card.</summary>
    public RotateCommand Parting { get; }

    private void RequireSingle(Character suitor, Character beloved)
    {
        foreach (var person in (Character[])[suitor, beloved])
        {
            Require.That(couples.Of(person.Id) is null, $"{person.Name} đã có đôi rồi.");
        }
    }

    private void Propose(Player player, int to)
    {
        var other = Require.Found(game.FindBeside(player, to), Refusals.NotHere);
        var (suitor, beloved) = (player.Character, other.Character);
        RequireSingle(suitor, beloved);
        if (other.Player is { } asked)
        {
            player.Announce($"Bạn đã ngỏ lời với {beloved.Name}.");
            game.Dialogue.ShowPopup(
                asked,
                suitor.Id,
                $"{suitor.Name} ngỏ lời cầu hôn bạn!",
                new MenuEntry("Đồng ý", _ => Engage(suitor, beloved)),
                new MenuEntry("Từ chối", _ => game.Players.Find(suitor.Id)?.Tell($"{beloved.Name} chưa nhận lời.")));
            return;
        }

        var isFriend = game.Get<Friendships>().Are(suitor.Id, to);
        game.Get<Townsfolk>().React(other, player, isFriend ? rules.ResidentToProposal : rules.ResidentToStranger);
        if (isFriend)
        {
            Engage(suitor, beloved);
        }
    }

    private void Engage(Character suitor, Character beloved)
    {
        RequireSingle(suitor, beloved);
        var (groom, bride) = suitor.Gender == Gender.Female && beloved.Gender == Gender.Male
            ? (beloved, suitor)
            : (suitor, beloved);
        couples.Save(new Couple(groom.Id, bride.Id));
        var news = $"{groom.Name} và {bride.Name} đã đính hôn! Hãy đến gặp chủ hôn ở sảnh cưới trong Khu giải trí.";
        game.Players.Find(groom.Id)?.Tell(news);
        game.Players.Find(bride.Id)?.Tell(news);
    }

    private Couple CoupleOf(Player player) => Require.Found(couples.Of(player.Id), "Bạn đang độc thân mà.");

    private void AskToPart(Player player) => game.Dialogue.ShowPopup(
        player,
        Nobody,
        $"Bạn thật sự muốn chia tay {game.FindPerson(CoupleOf(player).PartnerOf(player.Id))?.Name}?",
        new MenuEntry("Chia tay", Part),
        MenuEntry.Dismiss("Thôi"));

    private void Part(Player player)
    {
        var couple = CoupleOf(player);
        couples.Part(couple);
        player.Tell("Hai bạn đã chia tay.");
        game.Players.Find(couple.PartnerOf(player.Id))?.Tell($"{player.Name} đã chia tay bạn.");
    }
}
