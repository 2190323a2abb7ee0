namespace Quvelo.LocalServer.Accounts;

/// <summary>
/// Follows each new account from its request until the answer that holds its password has been written to the client.
/// One whose answer never left, as its client hung up first, is known to nobody: it is removed, and its place in the
/// budget is given back, as is the place of a request that its client left before the account was made. An account
/// whose answer has been written is kept for good, signed in to or not: the window stores it as it arrives, and may
/// sign in with it in a later game, from another connection.
/// </summary>
internal sealed class IssuedAccountDeliveries
{
    private readonly Game game;
    private readonly IssuingBudget budget;
    private readonly List<Delivery> deliveries = [];

    public IssuedAccountDeliveries(Game game, IssuingBudget budget)
    {
        (this.game, this.budget) = (game, budget);
        game.Tick += Follow;
    }

    /// <summary>Follows a request for which a place of the budget has been taken, once the action commits.</summary>
    public Delivery Begin(Player player)
    {
        var delivery = new Delivery(player);
        game.AfterCommit(() => deliveries.Add(delivery));
        return delivery;
    }

    /// <summary>Notes the account that the request was answered with, once the action that sent the answer commits.</summary>
    public void Answered(Delivery delivery, Account account) => game.AfterCommit(() =>
    {
        delivery.Account = account;
        delivery.End = delivery.Player.SentUpTo ?? long.MaxValue;
    });

    // By index from the end, as deliveries that are over leave the list.
    private void Follow()
    {
        for (var i = deliveries.Count - 1; i >= 0; i--)
        {
            var delivery = deliveries[i];
            var isWritten = delivery.End is { } end && delivery.Player.HasBeenWritten(end);
            if (!isWritten && !delivery.Player.IsGone)
            {
                continue;
            }

            deliveries.RemoveAt(i);
            if (isWritten)
            {
                continue;
            }

            if (delivery.Account is { } account)
            {
                Remove(account);
            }

            budget.GiveBack(delivery.Player.Address);
        }
    }

    // Undoes what opening it wrote. Nobody can have signed in to it, or stored it, without the password.
    private void Remove(Account account)
    {
        // Its id is given again to the next account, which must not know the device that asked for this one.
        game.Store.Execute($"DELETE FROM known_devices WHERE account = {account.Id}");
        game.Store.Execute($"DELETE FROM wallets WHERE owner = {account.Id}");
        game.Store.Execute($"DELETE FROM characters WHERE id = {account.Id}");
        game.Store.Execute($"DELETE FROM accounts WHERE id = {account.Id}");
        game.Log.LogInformation("Took back the new account {Name}, whose client hung up before it was told.", account.Name);
    }

    internal sealed class Delivery(Player player)
    {
        public Player Player { get; } = player;

        /// <summary>The account that was made; null until the answer has been sent.</summary>
        public Account? Account { get; set; }

        /// <summary>Where the answer ends in the stream written to the client; null until it has been sent.</summary>
        public long? End { get; set; }
    }
}
