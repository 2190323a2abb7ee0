namespace Quvelo.LocalServer.Friends;

/// <summary>Something that one character does to another, and what comes of it.</summary>
/// <param name="Doer">What it does for the one who does it.</param>
/// <param name="Feeling">The face that a resident makes.</param>
/// <param name="Reply">What a resident says.</param>
/// <param name="Affection">What it adds to the relation, when the two are a couple.</param>
/// <param name="Id">Its number in ACTION.</param>
/// <param name="Name">Its name in the gift shop.</param>
/// <param name="Icon">Its icon there.</param>
/// <param name="Price">None for what is free, and not in the shop.</param>
/// <param name="Ticks">How long a timed act lasts.</param>
/// <param name="Spectacle">The effect that is set off over the other character.</param>
/// <param name="Petals">Whether petals fall on the place. The client's own shower for act 0 has none.</param>
public sealed record Deed(
    Boost Doer, int Feeling, string Reply, int Affection = 0, int Id = -1, string Name = "",
    int Icon = Character.NoIcon, Cost? Price = null, int Ticks = 0, int? Spectacle = null, bool Petals = false)
{
    public void TakeEffect(Game game, Player doer, Occupant other)
    {
        Doer.GiveTo(game, doer.Id);
        game.Get<Couples>().AddAffection(doer.Id, other.Id, Affection);
        game.Get<Townsfolk>().React(other, doer, Reply, Feeling);
        if (Spectacle is { } effect)
        {
            game.Get<Spectacles>().SetOffOver(other, effect);
        }

        if (Petals)
        {
            Spectacles.ShowerWithPetals(other.Place);
        }
    }
}
