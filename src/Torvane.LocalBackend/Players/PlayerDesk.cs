using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Hosting;
using Torvane.LocalBackend.Http;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

/// <summary>Brings out the <see cref="Player"/> that a request is about, and puts back what was done to it.</summary>
internal sealed class PlayerDesk(BackendOptions options, Deployment deployment, AccountStore accounts, Receipts receipts)
{
    /// <summary>Not yet named or saved.</summary>
    public Account NewAccount(AccountKind kind)
    {
        var account = new Account { Kind = kind, Name = "" };
        Open(account).Begin(deployment.Region);
        return account;
    }

    /// <summary>Reading may start a new day or draw offers. For the guest that is forgotten again.</summary>
    public T Read<T>(Session session, Func<Player, T> read) => Serve(accounts.Of(session), read);

    public T Change<T>(Session session, Func<Player, T> change) =>
        accounts.Of(session) is { Kind: not AccountKind.Guest } account ? Serve(account, change) : throw Refusal.AccountReadOnly;

    public void Change(Session session, Action<Player> change) => Change(session, player =>
    {
        change(player);
        return player;
    });

    /// <summary>For changes that a match server brings about.</summary>
    public void Change(Account account, Action<Player> change) => Serve(account, player =>
    {
        change(player);
        return player;
    });

    public void Rename(Session session, string name) => Change(session, player =>
    {
        if (player.Account.Kind != AccountKind.Player)
            throw Refusal.AccountReadOnly;

        accounts.Name(player.Account, name);
        player.PayForRename();
    });

    public void Purchase(Session session, PurchaseProductDTO purchase) => Change(session, player =>
    {
        if (options.Content.Products.MoneyPrices().ContainsKey(purchase.productId))
            receipts.Redeem(purchase);
        player.Purchase(purchase.productId);
    });

    private Player Open(Account account) => new(account, options.Content, options.Time.GetUtcNow(), options.Luck);

    private T Serve<T>(Account account, Func<Player, T> work)
    {
        var result = work(Open(account));
        if (account.Kind != AccountKind.Guest)
            accounts.Save(account);
        return result;
    }
}
