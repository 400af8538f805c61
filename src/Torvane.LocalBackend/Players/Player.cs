using System.Globalization;
using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Http;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

/// <summary>
/// The game's rules applied to one account for the length of one request. The game has usually booked the change already and
/// does not read the reply, so every sum here must come out as the game's did. A broken rule throws a <see cref="Refusal"/>.
/// </summary>
internal sealed partial class Player(Account account, GameContent content, DateTimeOffset now, Random luck)
{
    private const int OldestAge = 120;

    public Account Account => account;

    public PlayerState State => account.State;

    private UserDataDTO Profile => State.Profile;

    private Period Today => Period.At(now, days: 1);

    private Funds Balance
    {
        get => new(Profile.coins, Profile.gems, Profile.powerPoint, Profile.characterPoints, Profile.passXp);
        set => (Profile.coins, Profile.gems, Profile.powerPoint, Profile.characterPoints, Profile.passXp) = value;
    }

    /// <summary>A player starts with no characters and buys a club in the tutorial. The fixed accounts skip that.</summary>
    public void Begin(string region)
    {
        Profile.region = region;
        Profile.timeZone = TimeZoneInfo.Utc.Id;
        Profile.creationTime = now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
        Balance = account.Kind == AccountKind.Developer ? content.Progress.DeveloperAccount : content.Progress.NewAccount;
        StartDay();
        if (account.Kind != AccountKind.Player)
            FoundTeam(content.Characters[GameContent.PlaceholderCaptainId]);
    }

    /// <summary>
    /// A new day starts here rather than at midnight. A running game never hears of it any other way, and would count its daily
    /// wins and its allowance on from yesterday's while we counted from nought.
    /// </summary>
    public UserDataDTO ReadProfile()
    {
        if (State.Day < Today.Number)
            StartDay();

        RestoreCaptain();
        Profile.email = account.Email ?? "";
        Profile.xpRequired = Pass.NextLevelXp;
        Profile.dailyRewardRemainingTime = DailyRewardTime;
        return Profile;
    }

    public void SetAge(int age) => State.Age = age is >= 0 and <= OldestAge ? age : throw Refusal.BadRequest;

    /// <summary>
    /// On-boarding asks for a name, again after each restart, until the tutorial's claim of the first road cell.
    /// </summary>
    public void PayForRename()
    {
        if (Profile.actualTrophyRoadIndex > 0)
            Pay(content.Prices.OfRename());
    }

    public void Credit(Funds funds) => Balance += funds;

    private static void Require(bool isAllowed)
    {
        if (!isAllowed)
            throw Refusal.NotAvailable;
    }

    private static void RequireIndex(int index, int count)
    {
        if (index < 0 || index >= count)
            throw Refusal.BadRequest;
    }

    private void StartDay()
    {
        State.Day = Today.Number;
        Profile.dailyWins = 0;
        Profile.availablePassXp = content.Progress.DailyPassXp;
    }

    private void Pay(Funds price)
    {
        var spend = Spend.For(price, Balance, content.Prices);
        Balance -= spend.IsAffordable ? spend.Cost : throw Refusal.NotEnoughGems;
    }

    private T? PickFrom<T>(IEnumerable<T> choices) =>
        choices.ToList() is { Count: > 0 } list ? list[luck.Next(list.Count)] : default;
}
