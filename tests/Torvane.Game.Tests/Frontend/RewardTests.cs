/*
 * Drives the reward reveal popup through a logged-in test client and checks it against the
 * player's profile. Each test hands rewards straight to GainRewardsController, steps the simulated
 * world with runs, clicks and key taps, and compares what is booked in client.User with what the
 * popup and the home screen show. Booking and showing are separate: the balance changes when a
 * reward is handed over, while flying icons, queued reveals and the return home need time to run.
 * The last test also plants canned replies, made by Drawn, on two claim routes to control what
 * each draw yields.
 */
using System.Globalization;
using Torvane.Engine.Input;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each InlineData row, so no profile or balance
    /// carries over from one case to the next.
    /// </summary>
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_currency_is_booked_at_once_and_still_flies_in_when_the_player_leaves_before_its_icons_start()
    {
        using var client = TestClient.LoggedIn(backend);
        var reveal = client.Test.World.RequireSingleton<GainRewardsController>();
        int coins = client.User.Coins;

        reveal.SetReward(Currency.COINS, RewardAmountType.COINSmid, 150);
        reveal.ShowRewardsScreen(ActiveSection.TROPHY_ROAD);

        // The world has not been stepped since ShowRewardsScreen, so the coins must have been
        // added inside that call and not when the icons land.
        Assert.Equal(coins + 150, client.User.Coins);
        // Assert.Single demands exactly one matching event, so a reward booked or logged twice
        // fails here.
        var gained = Assert.Single(client.Device.AnalyticsEvents, e => e.Name == "gained_resource").Parameters;
        var logged = ((string)gained["resource"], (int)gained["amount"], (string)gained["gainedCase"]);
        Assert.Equal(("COINS", 150, "TROPHY_ROAD"), logged);
        Assert.Equal("+150", reveal.CurrencyAmountText.Text);

        client.Test.Run(1);
        client.Test.Click(reveal.ContinueButton);
        Assert.False(reveal.IsOpen);
        // The popup is already closed, yet the flight goes on in PendingCurrencyController. The
        // home label can be compared with the profile only once that flight is over.
        client.Test.RunUntil(() => !client.Test.World.RequireSingleton<PendingCurrencyController>().IsFlying);
        Assert.Equal(client.User.Coins.ToString(CultureInfo.InvariantCulture), client.Home.CoinsTexts[0].Text);
    }

    /// <param name="captainKind">A captain is told by its template, however the reward names its kind.</param>
    [Theory]
    [InlineData(GainRewardsController.CaptainKind)]
    [InlineData(GainRewardsController.CharacterKind)]
    public void Queued_rewards_show_one_after_another_and_the_last_close_returns_to_the_home_screen(int captainKind)
    {
        using var client = TestClient.LoggedIn(backend);
        var reveal = client.Test.World.RequireSingleton<GainRewardsController>();
        // Only characters missing from the profile will do, since the test must see them become
        // owned. The stranger also needs a second skin, because the skin reward below is index 1.
        var strangers = StaticData.Instance.CharactersPrefab.Where(c => client.User.GetOwnedCharacterById(c.Id) is null).ToList();
        var stranger = strangers.First(c => !c.IsCaptain && c.Skins.Length > 1);
        var captain = strangers.First(c => c.IsCaptain);
        string skin = new SkinKey(stranger.Id, 1).ToString();
        int gems = client.User.Gems;

        reveal.SetReward(Currency.GEMS, RewardAmountType.GEMSlow);
        reveal.ShowRewardsScreen(ActiveSection.MAIN_MENU);
        reveal.Reveal(new PendingReward { RewardType = RewardType.SKIN, Id = skin }, ActiveSection.NONE);
        reveal.Reveal(
            new PendingReward
            {
                RewardType = RewardType.CHARACTER,
                Id = new SkinKey(captain.Id, 0).ToString(),
                Amount = captainKind,
            },
            ActiveSection.NONE);
        // The gems are on show, so of the three rewards only the skin and the captain are left
        // waiting.
        Assert.Equal(2, reveal.PendingRewards.Count);
        Assert.Equal(gems + StaticData.Instance.RewardAmount[(int)RewardAmountType.GEMSlow], client.User.Gems);

        // Two closes for three rewards: the first moves from the gems to the skin, the second from
        // the skin to the captain. The popup stays open and the home menu invisible throughout.
        for (var close = 0; close < 2; close++)
        {
            client.Test.Run(2);
            client.Test.Tap(Key.Escape);
            Assert.True(reveal.IsOpen);
            Assert.Equal(0, client.Home.MainMenuUI.CanvasGroup.Alpha);

            // The skin's wearer and then the captain show their stats beside them; the skin's panel bears the skin's name.
            var (shown, name) = close == 0 ? (stranger, stranger.Skins[1].Name) : (captain, captain.Skins[0].Name);
            Assert.True(reveal.CharacterStats.Active);
            Assert.Equal(name, reveal.CharacterStatsController.NameText.Text);
            Assert.Equal(shown.Fire.ToString(CultureInfo.InvariantCulture), reveal.CharacterStatsController.Stats[0].Value.Text);
            Assert.False(reveal.CharacterStatsController.ImproveButton.Active);
        }

        // Only skin 1 was rewarded, but its wearer was not owned, so the wearer's skin 0 must have
        // come along with it.
        Assert.Contains(new SkinKey(stranger.Id, 0).ToString(), client.User.OwnedSkinsId);
        Assert.Contains(skin, client.User.OwnedSkinsId);
        Assert.Equal(OwnedCaptainType, client.User.GetOwnedCharacterById(captain.Id)!.type);
        // A captain brings the stadium of his team with him.
        Assert.NotNull(client.User.GetOwnedStadiumById((int)captain.Team));
        Assert.Equal(captain.Id, reveal.ShownCharacter!.Id);

        client.Test.Run(3);
        client.Test.Click(reveal.ContinueButton);
        Assert.False(reveal.IsOpen);
        Assert.True(client.Home.HomeCamera.Enabled);
        Assert.Equal(1, client.Home.MainMenuUI.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_late_reply_for_an_earlier_ball_fills_no_later_ball()
    {
        using var client = TestClient.LoggedIn(backend);
        var reveal = client.Test.World.RequireSingleton<GainRewardsController>();
        client.Faults[Routes.ClaimTrophyRoadSorpriseRewardUrl] = Drawn("GEMS", "GEMSlow");
        client.Faults[Routes.ClaimDailySorpriseRewardUrl] = Drawn("COINS", "COINSmid");
        int coins = client.User.Coins;

        // The road's ball gives way to the daily one before its reply is in; the claims are answered in order.
        reveal.RevealSurpriseBall(0, pay: false, ActiveSection.TROPHY_ROAD);
        reveal.RevealSurpriseBall(0, pay: false, ActiveSection.DAILY_REWARDS);
        client.Test.RunUntil(() => client.Sent.Any(sent => sent.Path == Routes.ClaimDailySorpriseRewardUrl));
        // An accepted reply to the road's claim would show here as a filled response, with GEMS as
        // its type.
        Assert.Null(reveal.SorpriseTrophyResponseDto);

        client.WaitForReplies();
        Assert.Equal("COINS", reveal.SorpriseTrophyResponseDto!.calculatedRewardType);
        client.TakeRewards();
        Assert.Equal(coins + StaticData.Instance.RewardAmount[(int)RewardAmountType.COINSmid], client.User.Coins);
        Assert.False(reveal.IsOpen);
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only doubled ones are filled in, so
    /// Drawn("COINS", "COINSmid") yields "calculatedReward":"COINSmid". Both arguments are the
    /// names of enum members.
    /// </summary>
    private static WebReply Drawn(string type, string reward) =>
        new(200, $$"""{"rarityArray":[0],"calculatedRewardType":"{{type}}","calculatedReward":"{{reward}}"}""", null);

    private static int OwnedCaptainType => Shared.Rest.OwnedCharacterDTO.CaptainType;
}
