using System.Text.RegularExpressions;
using Torvane.LocalBackend.Http;

namespace Torvane.LocalBackend.Accounts;

/// <summary>Binding an account to an e-mail address ("settling" it), and getting it back by that address.</summary>
internal sealed partial class EmailBinding(AccountStore accounts, EmailCodes codes)
{
    private const int LongestAddress = 254;

    public void SendSettleCode(Session session, string address)
    {
        var account = accounts.Of(session);
        if (account.Kind != AccountKind.Player)
            throw Refusal.AccountReadOnly;

        var email = Tidy(address);
        if (accounts.FindByEmail(email) is not null)
            throw Refusal.EmailInUse;

        codes.Send(account.Id, CodePurpose.Settle, email);
    }

    public void Settle(Session session, string code)
    {
        var account = accounts.Of(session);
        var (accountId, email) = codes.Redeem(CodePurpose.Settle, code);
        if (accountId != account.Id)
            throw Refusal.CodeNotValid;

        // Another account may have been bound to the address since the code was sent.
        if (accounts.FindByEmail(email) is not null)
            throw Refusal.EmailInUse;

        account.Email = email;
        accounts.Save(account);
    }

    public void SendRecoveryCode(string address)
    {
        var email = Tidy(address);
        var account = accounts.FindByEmail(email) ?? throw Refusal.AccountNotFound;
        codes.Send(account.Id, CodePurpose.Recover, email);
    }

    /// <summary>The account that a recovery code was sent for, if it is still bound to the address that got the code.</summary>
    public Account Recover(string code)
    {
        var (accountId, email) = codes.Redeem(CodePurpose.Recover, code);
        return accounts.FindByEmail(email) is { } account && account.Id == accountId ? account : throw Refusal.CodeNotValid;
    }

    private static string Tidy(string address)
    {
        var email = address.Trim().ToLowerInvariant();
        return email.Length <= LongestAddress && AddressShape().IsMatch(email) ? email : throw Refusal.EmailNotValid;
    }

    [GeneratedRegex(@"^[^@\s\p{C}]+@[^@\s\p{C}]+\.[^@\s\p{C}]+$")]
    private static partial Regex AddressShape();
}
