using Quvelo.LocalServer.Core;
using Quvelo.LocalServer.Farm;
using Quvelo.LocalServer.Farm.Rules;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>What a player owns, as one number. A thing counts as one xu, so no honest purchase raises it.</summary>
internal static class Holdings
{
    private const int XuPerLuong = 100;

    private static readonly FarmRules Rules = GameData.Load<FarmRules>("farm.json");

    public static long Worth(Game game, int owner)
    {
        var wallet = game.Wallets.Of(owner);
        var farm = new FarmBook(game, Rules).Load(owner);
        long[] amounts =
        [
            wallet.Xu, wallet.Chips, XuPerLuong * ((long)wallet.Luong + wallet.LockedLuong),
            game.Store.Number($"SELECT COUNT(*) FROM owned_parts WHERE owner = {owner}"),
            farm.Money, farm.Plots.Count, farm.Animals.Count(animal => animal is not null),
            .. farm.Seeds.Values, .. farm.Supplies.Values, .. farm.Goods.Values,
        ];
        Assert.DoesNotContain(amounts, amount => amount < 0);
        return amounts.Sum();
    }
}
