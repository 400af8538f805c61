using Torvane.LocalBackend.Players;

namespace Torvane.LocalBackend.Accounts;

/// <summary>Stored as numbers.</summary>
internal enum AccountKind
{
    Player = 0,

    /// <summary>Shared by every first start, so nothing about it may change.</summary>
    Guest = 1,

    /// <summary>Plays like a player, but has its name and password from the settings.</summary>
    Developer = 2,
}

/// <summary>What a bearer token proves.</summary>
internal sealed record Session(int AccountId, int Epoch);

/// <summary>One row of the accounts table. Changes count once <see cref="AccountStore.Save"/> has had it.</summary>
internal sealed class Account
{
    /// <summary>0 until first saved.</summary>
    public int Id { get; set; }

    public required AccountKind Kind { get; init; }

    public required string Name { get; set; }

    /// <summary>Empty for the guest and the developer.</summary>
    public string PasswordHash { get; set; } = "";

    /// <summary>Rises with each new password, which ends the sessions begun with the old one.</summary>
    public int SessionEpoch { get; set; }

    public string? Email { get; set; }

    public bool IsActive { get; set; } = true;

    public bool IsBanned { get; set; }

    public PlayerState State { get; init; } = new();
}
