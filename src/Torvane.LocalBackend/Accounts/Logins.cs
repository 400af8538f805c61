/*
 * Creates accounts, checks names and passwords, issues tokens and applies bans. A player's
 * password is stored only as a hash, while the guest's and the developer's are compared with the
 * settings. EnsureFixedAccounts, Register and LogIn open their own transactions; ResetPassword,
 * SetActive and SetBanned open none and leave that to their caller.
 */
using System.Globalization;
using Microsoft.AspNetCore.Identity;
using Torvane.LocalBackend.Http;
using Torvane.LocalBackend.Players;
using Torvane.LocalBackend.Storage;
using Torvane.Shared;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.LocalBackend.Accounts;

/// <summary>Making accounts, and deciding who gets into them. Players never choose a password: each is drawn here.</summary>
internal sealed class Logins(
    BackendAccess access,
    Database database,
    AccountStore accounts,
    PlayerDesk players,
    Tokens tokens,
    PasswordHasher<Account> hasher)
{
    // The message codes of a login with the right password that is turned down all the same.
    public const int Deactivated = 1;
    public const int Banned = 2;

    /// <summary>
    /// Makes the guest's and the developer's accounts on the first start, and follows the developer's name after it.
    /// </summary>
    public void EnsureFixedAccounts() => database.Transact(() =>
    {
        // The guest is saved first, so a developer's name equal to the guest's is refused when its
        // own turn comes.
        Ensure(AccountKind.Guest, BackendAccess.GuestName);
        Ensure(AccountKind.Developer, access.DeveloperName);
    });

    public UserCredentialsDTO Register(string name)
    {
        var account = players.NewAccount(AccountKind.Player);
        var password = DrawPassword(account);
        // The check that the name is free and the save share a transaction, so that no other
        // registration can take the name in between. The slow password hashing is done before it.
        database.Transact(() =>
        {
            accounts.Name(account, name);
            accounts.Save(account);
        });
        return new UserCredentialsDTO(account.Name, password);
    }

    public object LogIn(UserCredentialsDTO credentials)
    {
        var account = database.Transact(() => accounts.FindByName(credentials.username));
        // An unknown name and a wrong password get the same refusal. The account's state is looked
        // at only afterwards, so it is told only to someone who has the password.
        if (account is null || !IsPasswordOf(account, credentials.password))
            throw Refusal.NotAuthorised;
        if (account.IsBanned || !account.IsActive)
            return new MessageCode { messageCode = account.IsBanned ? Banned : Deactivated };

        return new
        {
            messageCode = MessageCode.Accepted,
            banLeftTime = 0,
            id = account.Id.ToString(CultureInfo.InvariantCulture),
            username = account.Name,
            accessToken = tokens.IssueFor(new Session(account.Id, account.SessionEpoch)),
        };
    }

    public UserCredentialsDTO ResetPassword(Account account)
    {
        var password = DrawPassword(account);
        // Saved together with the new hash. A token issued at epoch 3 is refused by
        // AccountStore.Of once the row holds 4.
        account.SessionEpoch++;
        accounts.Save(account);
        return new UserCredentialsDTO(account.Name, password);
    }

    public void SetActive(DisableAccountJson order) => Sanction(order.id, account => account.IsActive = order.isActive);

    public void SetBanned(BanUserJson order) => Sanction(order.id, account => account.IsBanned = order.isBanned);

    /// <summary>
    /// Needs no new epoch, because AccountStore.Of reads the account afresh and turns away a banned
    /// or inactive one. The guest and the developer cannot be sanctioned.
    /// </summary>
    private void Sanction(string id, Action<Account> change)
    {
        var account = accounts.WithId(id);
        if (account.Kind != AccountKind.Player)
            throw Refusal.AccountReadOnly;

        change(account);
        accounts.Save(account);
    }

    /// <summary>
    /// An existing account keeps its id and state and only takes the name; its own current name is
    /// no conflict, as the holder's id is the same.
    /// </summary>
    private void Ensure(AccountKind kind, string name)
    {
        var account = accounts.Find(kind) ?? players.NewAccount(kind);
        try
        {
            accounts.Name(account, name);
        }
        catch (Refusal)
        {
            throw new InvalidDataException($"The {kind} account's name, \"{name}\", is taken or not valid.");
        }

        accounts.Save(account);
    }

    /// <summary>
    /// Changes only the object, so the caller must save it. The plain password exists nowhere but
    /// in the returned value.
    /// </summary>
    private string DrawPassword(Account account)
    {
        var password = Secrets.New();
        account.PasswordHash = hasher.HashPassword(account, password);
        return password;
    }

    /// <summary>
    /// Only Failed turns a player away, so a hash that verifies but is due for rehashing still
    /// counts.
    /// </summary>
    private bool IsPasswordOf(Account account, string password) => account.Kind switch
    {
        AccountKind.Guest => Secrets.Match(password, access.GuestPassword),
        AccountKind.Developer => Secrets.Match(password, access.DeveloperPassword),
        _ => hasher.VerifyHashedPassword(account, account.PasswordHash, password) != PasswordVerificationResult.Failed,
    };
}
