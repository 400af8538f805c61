/*
 * Drives a logged-in test client through changes that cost or grant something, then compares its
 * profile with the backend's own record. A test normally books the expected effect in User and
 * Balance first, through Pay, Take or LevelUp, and then sends the matching request; only surprise
 * prizes and renames are booked after the reply, since the outcome is not known earlier. The
 * requests depend on each other, so their order is part of each test. AssertAgreement waits for
 * outstanding replies and compares funds, characters, stadiums, skins and the chosen stadium.
 */
using Torvane.Game.Data;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Tests.Backend;

/// <summary>Each test books changes in the profile as a screen would, and the backend must come to the same.</summary>
public sealed class ChangeTests : IDisposable
{
    private static readonly GameContent Content = TestBackend.Content;

    /// <summary>
    /// The amounts follow the order used in Balance: 1000 coins, 2000 gems, 100 power points and
    /// 800 character points, with pass XP left at its default.
    /// </summary>
    private readonly TestBackend backend = TestBackend.StartingWith(new Funds(1000, 2000, 100, 800));
    private readonly TestPlayer player;
    private readonly TestClient client;

    /// <summary>
    /// The match is played before the login, so its crowns and XP are already in the profile that
    /// the client loads and need no booking by the tests. The 200 crowns cover trophy road cell 4,
    /// which asks for 180.
    /// </summary>
    public ChangeTests()
    {
        player = backend.NewPlayerWithTeam();
        backend.Play(player, crowns: 200, xp: 550);
        client = TestClient.LoggedIn(backend, player);
    }

    private UserData User => client.User;

    /// <summary>
    /// Nothing is stored here: each read builds a new Funds from the profile and each write spreads
    /// one back over the five fields. A Funds kept in a local is therefore a snapshot that later
    /// bookings leave alone.
    /// </summary>
    private Funds Balance
    {
        get => new(User.Coins, User.Gems, User.PowerPoints, User.CharacterPoints, User.PassXP);
        set => (User.Coins, User.Gems, User.PowerPoints, User.CharacterPoints, User.PassXP) = value;
    }

    public void Dispose()
    {
        client.Dispose();
        backend.Dispose();
    }

    /// <summary>
    /// Later steps rely on earlier ones, for example character 1 has to be unlocked before it can
    /// be moved, levelled or given a skin. If the ranking reads in between delayed or dropped a
    /// change, the final comparison would fail.
    /// </summary>
    [Fact]
    public void A_run_of_collection_changes_is_booked_in_order_while_rankings_are_read()
    {
        Pay(Prices.OfUnlock(Content.Characters[1]));
        User.GainCharacter("1_0", isCaptain: false);
        client.Requests.UnlockCharacter(1, 0);
        client.Requests.GetRanking(_ => Assert.Fail("The next ranking read should have replaced this one."));
        client.Requests.SwitchCharactersPosition(1, 25);
        LevelUp(1);
        LevelUp(1);

        // The purchase's own equip must not undo the choice that follows it.
        Pay(Content.Prices.OfSkin(Content.Characters[1].Skins[2]));
        User.GainSkin("1_2");
        client.Requests.UnlockSkin(1, 2);
        client.Requests.EquipSkin(1, 0);

        Pay(Prices.OfUnlock(Content.CaptainOf(Club.ELDRA)));
        User.GainCharacter("20_0", isCaptain: true);
        client.Requests.UnlockTeam(Club.ELDRA);
        client.Requests.SwitchCharactersPosition(20, 6);
        User.StadiumIndex = (int)Club.ELDRA;
        // The postfix increment hands the old level to the price lookup and leaves the profile one
        // level higher, so price and new level come from a single expression.
        Pay(Prices.OfStadiumUpgrade(User.GetOwnedStadiumById(User.StadiumIndex)!.lvl++));
        client.Requests.UpgradeStadium(User.StadiumIndex);
        client.Requests.EquipAvatar((int)Club.ELDRA);
        client.Requests.SwitchCharactersPosition(1, 12);

        var ranking = client.Ask<RankingListDTO>(client.Requests.GetRankingLocal);

        Assert.Equal(User.Username, Assert.Single(ranking.rankingItems).username);
        // The test never sets equipedPosition itself, so these places show what the switch
        // requests did to the profile. The last switch, between 1 and 12, settles them.
        Assert.Equal((2, 1), (User.GetOwnedCharacterById(1)!.equipedPosition, User.GetOwnedCharacterById(12)!.equipedPosition));
        AssertAgreement();
    }

    [Fact]
    public void Every_claim_and_purchase_is_accepted_and_worth_what_the_tables_say()
    {
        // Cells 0 to 3 have a prize known from the table, so it can be booked before the request.
        // Cell 4 holds a surprise and goes through Open, which has to wait for the reply.
        for (int cell = 0; cell < 4; cell++)
        {
            Take(Content.TrophyRoad[cell].Reward);
            client.Requests.ClaimTrophyRoadReward(cell);
        }

        Open(drawn => client.Requests.ClaimTrophyRoadSorpriseReward(4, drawn));
        Open(drawn => client.Requests.ClaimDailyWinTrophy(0, drawn));

        // The pass has to be bought and enabled before the loop below reaches its paid round.
        Purchase(ProductIds.SeasonPass, TestPlayer.ReceiptFor(ProductIds.SeasonPass));
        client.Requests.EnableGoldenPass();
        // The price depends on the current level and XP, so it is worked out before the exchange
        // is requested.
        Pay(new PassProgress(Content.SeassonPass, User.PassLvl, User.PassXP).NextLevelPrice);
        client.Requests.ExchangeGemsForXP();
        foreach (bool pay in new[] { false, true })
        {
            for (int level = 0; level < 4; level++)
            {
                Take(pay ? Content.SeassonPass[level].Pay : Content.SeassonPass[level].Free);
                client.Requests.ClaimSeasonPassReward(level, pay);
            }

            Open(drawn => client.Requests.ClaimSeasonPassSorpriseReward(4, pay, drawn));
        }

        // Each round moves the backend's calendar by exactly the wait it reports, so the next
        // day's reward is due without the test knowing the interval. Days 0 to 5 are plain prizes
        // and day 6 is the surprise.
        for (int day = 0; day < 6; day++)
        {
            Take(Content.DailyRewards[day].First);
            client.Requests.ClaimDailyReward(day);
            var wait = client.Ask<DailyRewardRemainingTimeDTO>(client.Requests.GetDailyRewardRemainingTime);
            backend.Calendar.Now += TimeSpan.FromSeconds(StaticData.ParseTimeString(wait.dailyRewardRemainingTime));
        }

        Open(drawn => client.Requests.ClaimDailySorpriseReward(6, drawn));

        var gift = Products().Single(product => product.id == ProductIds.Gift);
        Balance += Funds.Of(ProductIds.CurrencyOf(gift.type), gift.amount);
        Purchase(gift.id);
        Assert.Equal(ProductDTO.Owned, Products().Single(product => product.id == gift.id).canBuy);

        AssertAgreement();
        Assert.DoesNotContain(client.Log.Lines, line => line.Contains("stand-in:"));

        // Every call asks the backend again, so the second use sees the gift as it stands after
        // the purchase.
        ProductDTO[] Products() => client.Ask<ProductsResponseDTO>(received => client.Requests.GetProducts(0, received)).products;
    }

    [Fact]
    public void A_later_rename_costs_gems_and_a_taken_name_only_tells_the_screen()
    {
        backend.NewPlayer("Taken");

        // On-boarding, with its free rename, ends at the first cell of the trophy road.
        Take(Content.TrophyRoad[0].Reward);
        client.Requests.ClaimTrophyRoadReward(0);

        // Only the nameTaken callback completes this wait. The refusal is logged as an error but
        // must not open the error screen, which the null Error below confirms.
        client.Ask<bool>(done => client.Requests.ChangeName("Taken", () => { }, nameTaken: () => done(true)));
        client.Log.ExpectError("Error While Sending");
        client.Ask<bool>(done => client.Requests.ChangeName("Second", () => done(true)));
        // One rename is paid for although two were sent, so the final comparison also shows that
        // the refused one cost nothing.
        Pay(Content.Prices.OfRename());

        Assert.Equal((null, "Second"), (client.Error, User.Username));
        AssertAgreement();
    }

    [Fact]
    public void When_the_backend_dies_in_a_run_of_changes_the_reload_shows_exactly_what_it_acknowledged()
    {
        LevelUp(6);
        Take(Content.TrophyRoad[0].Reward);
        client.Requests.ClaimTrophyRoadReward(0);
        client.WaitForReplies();
        // Taken once the replies are in, so it holds the funds after one level-up and one claim,
        // both confirmed by the backend.
        var acknowledged = Balance;

        // From here these three routes fail to connect, while the client still books the changes
        // in its own profile. The reload has to discard them.
        string[] lost = [Routes.UnlockSkinUrl, Routes.UpgradeCharacterUrl, Routes.ClaimTrophyRoadRewardUrl];
        foreach (string path in lost)
            client.Faults[path] = TestClient.NoConnection;
        User.GainSkin("6_1");
        client.Requests.UnlockSkin(6, 1);
        LevelUp(6);
        Take(Content.TrophyRoad[1].Reward);
        client.Requests.ClaimTrophyRoadReward(1);
        client.WaitForReplies();
        client.ExpectErrorScreen();
        backend.Restart();
        client.Press("ERROR_OK");
        client.WaitForProfile();

        // Unlocking a skin is normally followed by equipping it. With the unlock lost, that second
        // request must not go out.
        Assert.DoesNotContain(client.Sent, sent => sent.Path == Routes.EquipSkinUrl);
        // Level 2 comes from the first LevelUp alone and index 1 from the claim of cell 0; the
        // second level-up and cell 1 were lost.
        Assert.Equal((2, 1, acknowledged), (User.GetOwnedCharacterById(6)!.level, User.ActualTrophyRoadIndex, Balance));
        Assert.DoesNotContain("6_1", User.OwnedSkinsId);

        // The claim that was lost can be made again, once.
        client.Faults.Clear();
        Take(Content.TrophyRoad[1].Reward);
        client.Requests.ClaimTrophyRoadReward(1);
        AssertAgreement();
        Assert.Equal(2, client.Booked.actualTrophyRoadIndex);
    }

    /// <summary>
    /// The refusal has to reach the error screen and leave the profile marked as not loaded, while
    /// the success callback stays uncalled.
    /// </summary>
    [Fact]
    public void A_refused_daily_win_claim_is_not_silent()
    {
        client.Requests.ClaimDailyWinTrophy(2, _ => Assert.Fail("That trophy has not been earned."));

        client.ExpectErrorScreen();
        Assert.False(User.IsDataLoaded);
    }

    [Fact]
    public void A_league_prize_is_shown_once_even_if_the_read_that_reported_it_was_abandoned()
    {
        client.Ask<LeagueListDTO>(client.Requests.GetLeague);
        backend.Play(player);
        // The match was booked by the backend behind the client's back, so the balance is aligned
        // first. Otherwise the last comparison would mix match earnings with the league prize.
        Balance = TestBackend.FundsOf(client.Booked);
        backend.Calendar.Now += TimeSpan.FromDays(8);

        // The ranking read that follows replaces this one, so its callback must not run. The prize
        // still has to appear in the next league read, and be gone from the one after.
        client.Requests.GetLeague(_ => Assert.Fail("The player has moved on to another tab."));
        client.Ask<RankingListDTO>(client.Requests.GetRanking);
        var league = client.Ask<LeagueListDTO>(client.Requests.GetLeague);
        Balance += new Funds(league.coins, league.gems);

        Assert.NotEqual(0, league.coins);
        Assert.Equal(0, client.Ask<LeagueListDTO>(client.Requests.GetLeague).coins);
        AssertAgreement();
    }

    /// <summary>
    /// What is deducted is the Cost that Spend.For works out from the price, the funds held at that
    /// moment and the price table, not the bare price.
    /// </summary>
    private void Pay(Funds price) => Balance -= Spend.For(price, Balance, Content.Prices).Cost;

    private void LevelUp(int id)
    {
        Pay(Content.Prices.OfLevelUp(User.GetOwnedCharacterById(id)!.level++));
        client.Requests.UpgradeCharacter(id);
    }

    private void Purchase(string id, string receipt = "") =>
        client.Requests.PurchaseProduct(new PurchaseProductDTO { productId = id, platform = "Linux", receipt = receipt });

    /// <summary>
    /// A skin prize carries its full id, such as "6_4". Any other prize that is not currency is
    /// taken as a character, whose first skin is gained by adding "_0", so "12" becomes "12_0".
    /// </summary>
    private void Take(Reward prize)
    {
        if (prize.RewardType == RewardType.CURRENCY)
            Balance += Content.Prices.WorthOf(prize);
        else
            User.GainCharacter(prize.RewardType == RewardType.SKIN ? prize.ElementId : $"{prize.ElementId}_0", isCaptain: false);
    }

    /// <summary>
    /// The claim goes first because the reply names the prize. If its type parses as a RewardType,
    /// calculatedReward is the element id; if not, calculatedReward is itself the text of a reward,
    /// such as "COINSlow".
    /// </summary>
    private void Open(Action<Action<SorpriseTrophyResponseDTO>> claim)
    {
        var ball = client.Ask(claim);
        Take(Enum.TryParse<RewardType>(ball.calculatedRewardType, out var kind)
            ? Reward.SurpriseBall with { RewardType = kind, ElementId = ball.calculatedReward }
            : Reward.FromText(ball.calculatedReward));
    }

    /// <summary>
    /// Waiting comes first, as requests may still be under way. Characters and stadiums are
    /// compared as JSON text, so every written field and the order of the lists count.
    /// </summary>
    private void AssertAgreement()
    {
        client.WaitForReplies();
        var booked = client.Booked;
        Assert.Equal(TestBackend.FundsOf(booked), Balance);
        Assert.Equal(RestJson.Write(booked.ownedCharacters), RestJson.Write(User.OwnedCharacters));
        Assert.Equal(RestJson.Write(booked.ownedStadiums), RestJson.Write(User.OwnedStadiums));
        Assert.Equal(booked.ownedSkinsId, User.OwnedSkinsId);
        Assert.Equal(booked.stadium, User.StadiumIndex);
    }
}
