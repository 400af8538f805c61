/*
 * Plays the start of the game and the home screen as a player meets them, from the first requests
 * of each tutorial stage to entering a match, claiming daily wins and watching gains fly into the
 * counters. Most tests build a client on the shared backend, wait for its profile, act through
 * clicks or by changing the user's data, and then step the world until a condition holds. Results
 * are read from three sides: the screen, the client's user data and the requests sent or booked.
 * Some tests dispose the client and start another on the same device to see what lasts.
 */
using System.Globalization;
using Torvane.Engine.Input;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

public sealed class HomeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// players. Clients are disposed inside the tests, before the backend goes.
    /// </summary>
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Theory]
    [InlineData(TutorialStage.FirstClub, new[] { Routes.LeagueUrl })]
    [InlineData(TutorialStage.NameAndAge, new[] { Routes.LeagueUrl })]
    [InlineData(TutorialStage.Finished, new[] { Routes.GetDailyRewardRemainingTimeUrl, Routes.GetProductsUrl, Routes.LeagueUrl })]
    public void The_start_up_asks_for_what_the_stage_needs_in_a_chain_and_keeps_the_replies(int stage, string[] chain)
    {
        // A player at the first club stage has no team yet, which is why the placeholder
        // characters are expected further down.
        var player = stage == TutorialStage.FirstClub ? backend.NewPlayer() : backend.NewPlayerWithTeam();
        using var client = new TestClient(backend, TestClient.DeviceAt(stage, player)).WaitForProfile();

        // Skipping up to the profile request and then one more leaves just what was sent after it,
        // and the comparison is of the whole sequence, so an extra, missing or reordered request
        // fails.
        var afterProfile = client.Sent.SkipWhile(sent => sent.Path != Routes.GetUserProfileUrl).Skip(1).Select(sent => sent.Path);
        Assert.Equal(chain, afterProfile);
        Assert.True(client.Test.World.RequireSingleton<RankingController>().RemainingSeconds > 0);
        Assert.Equal(stage == TutorialStage.Finished, client.Test.World.RequireSingleton<StoreController>().Products.Count > 0);
        Assert.Equal(stage != TutorialStage.FirstClub, client.User.IsDataLoaded);
        if (stage == TutorialStage.FirstClub)
        {
            Assert.All(client.User.EquippedCharactersID, id => Assert.Equal(HomeManager.PlaceholderCharacter, id));
            Assert.True(client.Home.IsTeamMenuOpen);
        }
        else if (stage == TutorialStage.Finished)
        {
            var counters = client.Home.Screen.Counters;
            Assert.Equal(client.User.Coins.ToString(CultureInfo.InvariantCulture), counters[Currency.COINS].Amount.Text);
            Assert.Equal(client.User.Crowns.ToString(CultureInfo.InvariantCulture), counters[Currency.CROWNS].Amount.Text);
        }
    }

    [Fact]
    public void The_home_field_shows_the_equipped_four_and_a_click_on_one_opens_the_team_menu_on_it()
    {
        using var client = TestClient.LoggedIn(backend);
        var home = client.Home;
        for (var slot = 0; slot < HomeField.Slots; slot++)
            Assert.Equal(client.User.EquippedCharactersID[slot], home.FieldCharacter(slot)!.Id);

        // Slots count from zero, so this is the third of the four characters, and the same index
        // must come back as the current position and on the platform.
        client.Test.Click(home.Screen.HomePlayerButtons[2]);
        client.Test.RunUntil(() => home.TeamMenuCamera.Enabled);
        Assert.False(home.HomeCamera.Enabled);
        Assert.Equal(2, home.CurrentPlayerPosition);
        Assert.Equal(client.User.EquippedCharactersID[2], home.PlatformCharacter(2)!.Id);

        client.Test.Run(1);
        var platform = home.Field.PlayerToEditLocation[2];
        // The direction is a copied value, so it keeps the heading from before the drag.
        var yaw = platform.Forward;
        client.Test.Drag(home.Screen.PlatformArea, new System.Numerics.Vector2(200, 0));
        // For unit vectors a dot product below 0.9 means a turn of more than about 26 degrees.
        Assert.True(System.Numerics.Vector3.Dot(yaw, platform.Forward) < 0.9f);
        client.Test.Click(home.Screen.NextCharacterArrow);
        Assert.Equal(3, home.CurrentPlayerPosition);
        // Position 3 is the last of the four slots, so there is no next character to go to.
        Assert.False(home.Screen.NextCharacterArrow.Active);

        // The list and the panel follow the turntable to the character who stands on it.
        var roster = home.Node.FindBelow<Game.Frontend.Team.CharactersSelectionController>().Single();
        Assert.Equal(client.User.EquippedCharactersID[3], roster.SelectedButtonForChange!.CharacterID);
        Assert.Equal(client.User.EquippedCharactersID[3], roster.SelectedCharacterStatsController.CharacterUIButton!.CharacterID);
        Assert.Equal(client.User.EquippedCharactersID[3], home.PlatformCharacter(3)!.Id);
        client.Test.Tap(Key.Escape);
        client.Test.RunUntil(() => home.HomeCamera.Enabled);
        Assert.False(home.IsTeamMenuOpen);
        Assert.True(home.MainMenuUI.CanvasGroup.Interactable);
    }

    [Theory]
    [InlineData(TutorialStage.NewCharacter, MatchMode.TUTORIAL_5)]
    [InlineData(TutorialStage.Finished, MatchMode.NORMAL)]
    public void The_play_button_leads_once_after_the_transition_into_the_lobby(int stage, MatchMode mode)
    {
        using var table = new LocalMatchServer(isLocal: true);
        var game = table.NewGame();
        game.Settings.ActualTutorial = stage;
        // Starting from true gives the later check its meaning: pressing play must clear the flag.
        game.Settings.IsHost = true;

        // The centre is taken before the first click, so the second click lands on the same spot
        // even if the button no longer answers there.
        var spot = game.Home.Screen.PlayButton.ScreenRect.Center;
        game.Test.Click(game.Home.Screen.PlayButton);
        game.Test.Click(spot);
        table.RunUntil(() => LocalMatchServer.Shown(game, 0) is not null);

        Assert.Equal(mode, game.User.MatchMode);
        Assert.False(game.Settings.IsHost);
        // Two clicks must still make a single connection.
        Assert.Single(LocalMatchServer.Network(table.Server).Server.Connections);
    }

    [Theory]
    [InlineData(TutorialStage.Controls, MatchMode.TUTORIAL_0)]
    [InlineData(TutorialStage.FirstMatch, MatchMode.TUTORIAL_2)]
    public void The_first_stages_go_straight_into_their_tutorial_match_as_its_host(int stage, MatchMode mode)
    {
        // At the controls stage the device starts without a player, while the first match needs
        // one with a team.
        var player = stage == TutorialStage.Controls ? null : backend.NewPlayerWithTeam();
        using var client = new TestClient(backend, TestClient.DeviceAt(stage, player)).WaitForProfile();

        // The profile request is still the last one sent, so none of the usual start-up chain
        // followed it.
        Assert.Equal(Routes.GetUserProfileUrl, client.Sent[^1].Path);
        Assert.Equal((mode, true), (client.User.MatchMode, client.Settings.IsHost));
        Assert.True(client.Test.World.GetSystem<Network>().Server.IsActive);
        Assert.True(client.Loading.LoadingPanel.Active);
        Assert.False(client.User.IsDataLoaded);
    }

    [Fact]
    public void An_internal_build_plays_the_drill_chosen_in_its_training_menu()
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, backend.NewPlayerWithTeam());
        using var client = new TestClient(backend, device, new LaunchOptions { IsInternalApk = true }).WaitForProfile();
        var menu = client.Home.Screen.Root.Children.OfType<TrainingMenu>().Single();

        client.Test.Click(client.Home.Screen.TrainingButton);
        client.Test.Click(menu.TabToggles[2]);
        // Both indices count from zero: the third section under the third tab is the drill
        // expected below.
        client.Test.Click(menu.Selection.SectionButtons[2]);

        // A drill is allocated a server like any match: the road starts with the title service's token.
        Assert.Equal(MatchMode.TRAINING_5, client.User.MatchMode);
        Assert.Equal(Routes.GetEntityTokenURL, client.Sent[^1].Path);
    }

    [Fact]
    public void A_first_daily_win_is_claimed_as_a_surprise_ball_that_opens_tap_by_tap_and_stays_booked()
    {
        var player = backend.NewPlayerWithTeam();
        // The win is booked before the login, so the client finds an unclaimed trophy in its
        // profile and claims it without a click.
        backend.Play(player, won: true);
        // Not a using declaration, because the client has to be disposed midway, before the
        // restart on its device.
        var client = TestClient.LoggedIn(backend, player);
        var reveal = client.Test.World.RequireSingleton<GainRewardsController>();

        client.Test.RunUntil(() => reveal.SorpriseTrophyResponseDto is not null);
        Assert.Equal(Routes.ClaimDailyWinTrophyUrl, client.Sent[^1].Path);
        Assert.Equal("""{"trophyIndex":0}""", client.Sent[^1].Request.Body);
        Assert.False(client.User.DailyWinTrophyOne);
        // One win fills an eighth of the bar, which is full at eight wins.
        Assert.Equal(0.125f, client.Home.Screen.DailyWinsBar.Value);

        int taps = 0;
        // The number of taps is not fixed here, so the loop taps until the ball can be opened and
        // fails if that takes more than MostTaps.
        while (!reveal.SorpriseBallOpenText.Active)
        {
            client.Test.Click(reveal.SorpriseBallScreen);
            Assert.True(++taps <= GainRewardsController.MostTaps);
        }

        // The label counts down from MostTaps, so it shows the taps that were left over.
        Assert.Equal((GainRewardsController.MostTaps - taps).ToString(CultureInfo.InvariantCulture), reveal.TouchCountText.Text);
        client.Test.Click(reveal.SorpriseBallScreen);
        client.Test.Click(reveal.SorpriseBallScreen);
        client.Test.RunUntil(() => !reveal.SorpriseBallScreen.Active);
        client.Test.Run(2);
        client.Test.Click(reveal.ContinueButton);
        client.Test.RunUntil(() => !reveal.IsOpen && !client.Requests.IsBusy);

        // The reward varies with the reveal, so the client's totals are compared with the
        // backend's books and not with fixed amounts.
        var booked = client.Booked;
        Assert.Equal((booked.coins, booked.gems, booked.powerPoint, booked.characterPoints),
            (client.User.Coins, client.User.Gems, client.User.PowerPoints, client.User.CharacterPoints));
        Assert.Equal(booked.ownedSkinsId.Order(), client.User.OwnedSkinsId.Order());
        Assert.Null(reveal.SorpriseTrophyResponseDto);
        Assert.True(client.Home.HomeCamera.Enabled);

        // The counters are read before the client is disposed; a restart that shows other figures
        // would mean that the claim was only counted locally.
        var shown = Counted(client);
        client.Dispose();
        using var again = new TestClient(backend, client.Device).WaitForProfile();
        Assert.Equal(shown, Counted(again));
        Assert.False(again.User.DailyWinTrophyOne);
    }

    [Fact]
    public void A_win_brought_back_from_a_match_fills_the_bar_only_after_its_gains_and_then_claims_its_trophy()
    {
        using var client = TestClient.LoggedIn(backend);
        var ball = new SorpriseTrophyResponseDTO
        {
            rarityArray = [0],
            calculatedRewardType = "COINS",
            calculatedReward = "COINSlow",
        };
        // The canned reply stands in for the backend's answer, because no win was ever booked
        // there and the state below is set by hand.
        client.Faults[Routes.ClaimDailyWinTrophyUrl] = new Engine.Platform.WebReply(200, RestJson.Write(ball), null);
        (client.User.DailyWins, client.User.MatchWon, client.User.DailyWinTrophyThree) = (8, true, true);
        // The total already includes the five crowns; the queued entry is only the part that the
        // counter has yet to show.
        client.User.Crowns += 5;
        var flights = client.Test.World.RequireSingleton<PendingCurrencyController>();
        flights.PendingCurrencies.Add(new PendingCurrency(Currency.CROWNS, 5));
        client.Loading.ActiveLoadingScene(true);
        client.Test.World.Scenes.Load(SceneNames.MainMenu);
        client.Test.Step();

        client.WaitForProfile();
        // The bar still stands at seven of eight wins while the gains are on their way, and
        // reaches 1 only by the time the claim is sent.
        Assert.Equal(0.875f, client.Home.Screen.DailyWinsBar.Value);
        client.Test.RunUntil(() => client.Sent[^1].Path == Routes.ClaimDailyWinTrophyUrl);
        Assert.Equal(1, client.Home.Screen.DailyWinsBar.Value);
        // Trophy indices count from zero, so the third trophy is claimed as 2.
        Assert.Equal("""{"trophyIndex":2}""", client.Sent[^1].Request.Body);
        Assert.False(client.User.MatchWon || client.User.DailyWinTrophyThree);
    }

    [Fact]
    public void Gains_queued_before_the_menus_load_again_fly_in_from_the_new_play_button()
    {
        using var client = TestClient.LoggedIn(backend);
        var flights = client.Test.World.RequireSingleton<PendingCurrencyController>();
        client.User.Crowns += 7;
        flights.PendingCurrencies.Add(new PendingCurrency(Currency.CROWNS, 7));

        client.Test.World.Scenes.Load(SceneNames.MainMenu);
        client.Test.Step();
        // The controller has to survive the scene change as the same object, or the gains queued
        // in it would be lost.
        Assert.Same(flights, client.Test.World.RequireSingleton<PendingCurrencyController>());
        client.WaitForProfile();
        client.Test.RunUntil(() => flights.IsFlying);
        // While the icons fly the counter holds back the queued seven, and it reaches the full
        // total once they have landed.
        Assert.Equal((client.User.Crowns - 7).ToString(CultureInfo.InvariantCulture), client.Home.CupsTexts[0].Text);
        client.Test.RunUntil(() => !flights.IsFlying);
        Assert.Equal(client.User.Crowns.ToString(CultureInfo.InvariantCulture), client.Home.CupsTexts[0].Text);
    }

    [Fact]
    public void Queued_gains_fly_one_after_the_other_and_each_counter_counts_up_as_its_icons_land()
    {
        using var client = TestClient.LoggedIn(backend);
        var flights = client.Test.World.RequireSingleton<PendingCurrencyController>();
        var crowns = client.Home.Screen.Counters[Currency.CROWNS].Amount;
        int before = client.User.Crowns;
        client.User.Crowns += 12;
        client.User.PassXP += 3;
        // A gain of zero must not start a flight of its own: the amounts read right after the
        // check belong to the crowns.
        flights.PendingCurrencies.Add(new PendingCurrency(Currency.GEMS, 0));
        flights.PendingCurrencies.Add(new PendingCurrency(Currency.CROWNS, 12));
        flights.PendingCurrencies.Add(new PendingCurrency(Currency.PASS_XP, 3));

        flights.CheckPendingCurrencies();
        // Twelve crowns travel on five icons of two each, and the remainder of two goes to the
        // first, which makes it four.
        Assert.Equal([4, 2, 2, 2, 2], flights.AmountPerCurrency);
        Assert.Equal(3, flights.GetPendingCurrency(Currency.PASS_XP));
        List<int> shown = [];
        // The condition also records the counter each time it is evaluated, so every value on the
        // way is caught; Distinct then drops the repeats.
        client.Test.RunUntil(() =>
        {
            shown.Add(int.Parse(crowns.Text, CultureInfo.InvariantCulture));
            return flights.GetPendingCurrency(Currency.CROWNS) == 0;
        });

        Assert.Equal([before, before + 4, before + 6, before + 8, before + 10, before + 12], shown.Distinct());
        // The pass experience follows once the crowns have landed, and its three points make just
        // three icons of one.
        Assert.Equal([1, 1, 1], flights.AmountPerCurrency);
        client.Test.RunUntil(() => !flights.IsFlying);
        Assert.Equal(client.User.PassXP.ToString(CultureInfo.InvariantCulture), client.Home.PassXPTexts[0].Text);
    }

    [Fact]
    public void Pass_experience_for_two_levels_rises_one_level_at_each_refresh_of_its_counter()
    {
        using var client = TestClient.LoggedIn(backend);
        var user = client.User;
        var levels = StaticData.Instance.SeassonPass;
        int level = user.PassLvl;
        // This is exactly the experience needed for the next level plus that of the level after
        // it, so two levels are due and nothing is left over.
        user.PassXP = user.NextPassLvlXP + levels[level + 1].Xp;
        var gained = 0;
        client.Home.PassLevelGained += () => gained++;

        // The second refresh finds its label current already: the level must not wait for it to change.
        for (var refresh = 1; refresh <= 3; refresh++)
        {
            client.Home.UpdatePassXPTexts();
            // Refreshes one and two each raise a level; the third has no experience left to spend
            // and must change nothing.
            Assert.Equal(Math.Min(refresh, 2), gained);
            Assert.Equal(level + gained, user.PassLvl);
        }

        Assert.Equal(0, user.PassXP);
        // The entry at a level's index is the experience needed to leave that level, so two levels
        // up the target is read from level + 2.
        Assert.Equal(levels[level + 2].Xp, user.NextPassLvlXP);
    }

    [Fact]
    public void A_name_that_looks_like_markup_is_drawn_as_written()
    {
        const string name = "<b>Ana</b><color=#FF0000>";
        using var client = TestClient.LoggedIn(backend, backend.NewPlayerWithTeam(name));
        client.Test.Run(0.5f);

        var shown = client.Test.ShownLabels().Where(label => label.Text.Contains(name, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(shown);
        // One glyph for each character shows that the tags were drawn; text parsed as markup would
        // yield fewer glyphs than characters.
        Assert.All(shown, label => Assert.Equal(label.Text.Length, label.Glyphs.Length));
    }

    [Fact]
    public void After_six_wins_the_character_on_offer_is_presented_once()
    {
        var player = backend.NewPlayerWithTeam();
        for (var match = 0; match < 6; match++)
            backend.Play(player, won: true);
        // Both starts use this device, so what the first one stores is there for the second.
        var device = TestClient.DeviceAt(TutorialStage.Finished, player);
        List<bool> presented = [];

        for (var start = 0; start < 2; start++)
        {
            using var client = new TestClient(backend, device);
            client.WaitForProfile();

            // The wins earned daily-win trophies: their reveal comes first, and the offer only once it is left.
            var reveal = client.Test.World.RequireSingleton<GainRewardsController>();
            // Only the first start has trophies to reveal. The second would wait in vain, so its
            // condition holds from the outset.
            client.Test.RunUntil(() => reveal.IsOpen || start > 0);
            var store = client.Test.World.RequireSingleton<StoreController>();
            Assert.False(store.ExternalPurchase);
            client.Settle();
            var offer = store.NewCharacterOffer!;
            // The stored key holds the character on offer after both starts, while only the first
            // start presents it.
            Assert.Equal(offer.skins[0].characterIdInGame, device.Settings.GetInt(HomeManager.CharacterOfferKey));
            presented.Add(store.ExternalPurchase);
        }

        Assert.Equal([true, false], presented);
    }

    /// <summary>
    /// The texts are copied out as strings, so the result can still be compared after its client is
    /// disposed.
    /// </summary>
    private static Dictionary<Currency, string> Counted(TestClient client) =>
        client.Home.Screen.Counters.ToDictionary(counter => counter.Key, counter => counter.Value.Amount.Text);
}
