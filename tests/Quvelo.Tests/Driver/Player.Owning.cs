using Quvelo.Client.Shell;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Friends;

namespace Quvelo.Tests.Driver;

// Money, belongings and friends, as the client shows them and as the server stores them.
public sealed partial class Player
{
    /// <summary>The player's xu: as the purse over a shop shows it, or where none is open, as the client holds it.</summary>
    public int Xu() => PurseAmount(XuIcon) ?? Inside(() => GameMidlet.quvelo.getMoney());

    /// <summary>The player's lượng, read as <see cref="Xu"/> is.</summary>
    public int Luong() => PurseAmount(LuongIcon) ?? Inside(() => GameMidlet.quvelo.money[Client.Quvelo.LUONG]);

    public Wallet StoredWallet() => Town.Server.Run(game => game.Wallets.Of(Id));

    /// <summary>Changes the money behind the client's back.</summary>
    public void SetStoredWallet(Wallet wallet) => Town.Server.Run(game => game.Wallets.Set(Id, wallet));

    /// <summary>Changes the xu, and tells the client.</summary>
    public void SetXu(int xu) => SetWallet(StoredWallet() with { Xu = xu });

    /// <summary>Changes the money, and tells the client as the server does after a payment.</summary>
    public void SetWallet(Wallet wallet)
    {
        SetStoredWallet(wallet);
        Town.Server.Run(game => game.Players.Find(Id)!.SendMoney());
        Wait(0.1);
    }

    /// <summary>Fails unless the client shows the server's xu and lượng, and gives the xu.</summary>
    public int AgreedXu()
    {
        var stored = StoredWallet();
        Assert.Equal((stored.Xu, stored.Luong), (Xu(), Luong()));
        return stored.Xu;
    }

    public int[] Stored(PartPlace place) =>
        Town.Server.Run(game => game.Belongings.In(Id, place).Select(part => part.PartId).ToArray());

    /// <summary>Puts parts into the basket.</summary>
    public Player Owning(params int[] parts)
    {
        Town.Server.Run(game => Array.ForEach(parts, part => game.Belongings.Add(Id, part, PartPlace.Basket)));
        return this;
    }

    public Player Befriends(params int[] ids)
    {
        Town.Server.Run(game => Array.ForEach(ids, id => game.Get<Friendships>().Add(Id, id)));
        return this;
    }

    public bool IsFriendOf(Player other) => Town.Server.Run(game => game.Get<Friendships>().Are(Id, other.Id));
}
