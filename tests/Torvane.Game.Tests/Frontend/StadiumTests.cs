/*
 * Plays the team menu's stadium view, formation board and locker tabs through a logged-in client,
 * by pointer and Escape key alone. A test walks from the home screen to the view it needs, acts,
 * and then compares the panel or board with client.User and often with the booked profile or the
 * requests sent. Camera moves and replies take time, so clicks are followed by RunUntil, Run or
 * WaitForReplies before anything is read. Two tests also start a second client on the same backend
 * and device to show that the change outlives a restart.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Stadiums;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>The stadium view of the team menu, and the formation board beside it.</summary>
public sealed class StadiumTests
{
    /// <summary>
    /// The booked stadiums carry their club as a plain integer, so the enum member is cast once
    /// here for those lookups.
    /// </summary>
    private const int Zenth = (int)Club.ZENTH;

    /// <summary>
    /// The two stages differ in one thing only: at the Stadium stage the first purchase ends the
    /// tutorial, while at Finished the stage must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(TutorialStage.Stadium)]
    [InlineData(TutorialStage.Finished)]
    public void Levels_are_bought_through_the_confirmation_with_gems_for_missing_coins_and_kept_after_a_restart(int stage)
    {
        // The coins are chosen to run short at the second level: the first costs 700 and leaves
        // 300, too little for the next price of 1,500.
        using var backend = TestBackend.StartingWith(new Funds(Coins: 1000, Gems: 100_000));
        using var client = TestClient.LoggedIn(backend, stage: stage);
        var view = client.Test.World.RequireSingleton<StadiumView>();
        var fields = view.Fields;
        var panel = fields.Panel;
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        OpenStadiumView(client);
        Assert.Equal("ZENTH ARENA", panel.TittleText.Text.ToUpperInvariant());
        Assert.Equal(0, fields.SelectedStadium!.CurrentLevel);

        BuyNextLevel(client, panel);
        // The coins covered the whole price, so the confirmation asked for no gems.
        Assert.Equal((300, 0), (client.User.Coins, popUp.CurrencyCosts[(int)Currency.GEMS]));
        Assert.Equal(stage == TutorialStage.Stadium ? TutorialStage.Finished : stage, client.Settings.ActualTutorial);
        // The new stage must also be in the device's settings, not just in memory.
        Assert.Equal(client.Settings.ActualTutorial, client.Device.Settings.GetInt(DevelopperSettings.TutorialKey));

        // 1,500 for the second level: all 300 coins, and gems for the other 1,200.
        int gems = client.User.Gems;
        client.Test.Click(panel.ImproveButton);
        client.Test.Run(0.5f);
        int gemsForCoins = StaticData.Instance.GetGemsConversionForCurrency(Currency.COINS, 1200);
        // CurrencyCosts is indexed by the Currency value and holds both parts of a mixed price at
        // once.
        Assert.Equal((300, gemsForCoins), (popUp.CurrencyCosts[(int)Currency.COINS], popUp.CurrencyCosts[(int)Currency.GEMS]));
        // With coins missing, the purchase goes through the gems button, not the OkButton that
        // BuyNextLevel presses.
        client.Test.Click(popUp.Section(ConfirmationType.IMPROVE_STADIUM).GemsButton!);
        client.WaitForReplies();
        Assert.Equal((0, gems - gemsForCoins), (client.User.Coins, client.User.Gems));
        Assert.Equal(2, fields.SelectedStadium.CurrentLevel);
        // Two of four levels fill half the bar; the last argument compares to three decimals.
        Assert.Equal(0.5f, panel.LevelBar.Value, 3);
        Assert.Equal([true, true, false, false], panel.StadiumLvlButtons.Select(card => card.EquippedIcon.Active));
        // The selection has moved on by itself to the card of the next level to buy: with two
        // levels owned, that is index 2.
        Assert.Equal([false, false, true, false], panel.StadiumLvlButtons.Select(card => card.SelectedEffect.Active));

        // Only the next level can be bought; the ones after it are only previewed.
        client.Test.Click(panel.StadiumLvlButtons[3]);
        Assert.False(panel.ImproveButton.Active);
        Assert.True(panel.StadiumLvlButtons[3].SelectedEffect.Active);
        client.Test.Click(panel.StadiumLvlButtons[2]);
        Assert.True(panel.ImproveButton.Active);

        var booked = client.Booked;
        Assert.Equal(2, booked.ownedStadiums.Single(owned => owned.idStadiumInGame == Zenth).lvl);
        Assert.Equal((booked.coins, booked.gems), (client.User.Coins, client.User.Gems));
        // One request for each of the two purchases, so looking at other cards has sent none.
        Assert.Equal(2, client.Sent.Count(sent => sent.Path == Routes.UpgradeStadiumUrl));

        // The first client is shut down before the second starts on its device. The using
        // declaration disposes it again at the end of the test, so Dispose has to bear a second
        // call.
        client.Dispose();
        using var again = new TestClient(backend, client.Device).WaitForProfile();
        OpenStadiumView(again);
        var shown = again.Test.World.RequireSingleton<StadiumView>().Fields;
        Assert.Equal(2, shown.SelectedStadium!.CurrentLevel);
        Assert.Equal([true, true, false, false], shown.Panel.StadiumLvlButtons.Select(card => card.EquippedIcon.Active));
    }

    [Fact]
    public void At_the_top_level_the_bar_is_full_and_nothing_more_is_offered()
    {
        // The coins must cover all the levels together, because BuyNextLevel confirms with the
        // button for a price that needs no gems.
        using var backend = TestBackend.StartingWith(new Funds(Coins: 20_000, Gems: 100_000));
        using var client = TestClient.LoggedIn(backend);
        var panel = client.Test.World.RequireSingleton<StadiumView>().Fields.Panel;
        OpenStadiumView(client);
        for (var level = 1; level <= StadiumLvlController.TopLevel; level++)
            BuyNextLevel(client, panel);

        Assert.Equal(20_000 - Prices.STADIUM_COST_LVL.Sum(), client.User.Coins);
        Assert.Equal(1, panel.LevelBar.Value, 3);
        Assert.False(panel.ImproveButton.Active);
        // With no next level left, the selection has no card to move to.
        Assert.All(panel.StadiumLvlButtons, card => Assert.False(card.SelectedEffect.Active));
        Assert.Equal(StadiumLvlController.TopLevel, client.Booked.ownedStadiums.Single(owned => owned.idStadiumInGame == Zenth).lvl);
    }

    [Fact]
    public void The_stadium_of_a_club_not_owned_stands_whole_for_a_look_with_none_of_its_levels_bought()
    {
        using var backend = new TestBackend();
        using var client = TestClient.LoggedIn(backend);
        var fields = client.Test.World.RequireSingleton<StadiumView>().Fields;
        var panel = fields.Panel;
        // The club has to be picked from the roster between opening the team menu and entering the
        // stadium, so this test takes the steps itself instead of calling OpenStadiumView.
        var roster = client.Home.Node.FindBelow<Game.Frontend.Team.CharactersSelectionController>().Single();
        client.Test.Click(client.Home.Screen.TeamButton);
        client.Test.RunUntil(() => client.Home.TeamMenuCamera.Enabled);
        client.Test.Run(0.5f);
        client.Test.Click(roster.View.BrowseBar.Buttons[Game.Frontend.Team.CharactersSelectionController.ClubsTab]);
        var club = roster.TeamButtons.First(button => button.IsLocked);
        client.Test.Click(club);
        client.Test.Click(client.Home.Screen.StadiumButton);
        client.Test.RunUntil(() => client.Home.InStadiumView);
        client.Test.Run(1);

        // The stadium and the panel answer different questions here: the building is shown at its
        // top level, while the bar and the icons count the levels owned, which are none.
        Assert.Equal((club.Team, StadiumLvlController.TopLevel), (fields.SelectedStadium!.Club, fields.SelectedStadium.CurrentLevel));
        Assert.Equal(0, panel.LevelBar.Value);
        Assert.False(panel.ImproveButton.Active);
        Assert.All(panel.StadiumLvlButtons, card => Assert.False(card.EquippedIcon.Active));
    }

    [Fact]
    public void Dropping_a_card_on_another_swaps_the_two_slots_but_the_keepers_slot_takes_no_outfielder()
    {
        using var backend = new TestBackend();
        using var client = TestClient.LoggedIn(backend);
        var view = client.Test.World.RequireSingleton<StadiumView>();
        var board = view.Board;
        client.Test.Click(client.Home.Screen.TeamButton);
        client.Test.RunUntil(() => client.Home.TeamMenuCamera.Enabled);
        client.Test.Run(0.5f);
        client.Test.Click(view.FormationButton);
        client.Test.Run(0.5f);
        // The spread copies the ids into a new array, so the later swap cannot change the line-up
        // it is compared with.
        int[] before = [.. client.User.EquippedCharactersID];

        // Slot 0 is the keeper's. Both directions are tried, an outfielder dropped on the keeper
        // and the keeper dropped on an outfielder, and both must leave the line-up alone without a
        // request.
        client.Test.Drag(board.Cards[2], board.Cards[0]);
        client.Test.Drag(board.Cards[0], board.Cards[1]);
        Assert.Equal(before, client.User.EquippedCharactersID);
        Assert.DoesNotContain(client.Sent, sent => sent.Path == Routes.SwitchCharactersPositionUrl);

        client.Test.Drag(board.Cards[1], board.Cards[3]);
        client.WaitForReplies();
        // Slots 1 and 3 trade places and the others stay: ids 10, 11, 12, 13 would become 10, 13,
        // 12, 11. The profile, the board's cards and the characters on the field must all agree on
        // this order.
        int[] swapped = [before[0], before[3], before[2], before[1]];
        Assert.Equal(swapped, client.User.EquippedCharactersID);
        Assert.Equal(swapped, board.Cards.Select(card => card.CharacterID));
        Assert.Equal(swapped, Enumerable.Range(0, 4).Select(slot => client.Home.FieldCharacter(slot)!.Id));
        var sent = Assert.Single(client.Sent, sent => sent.Path == Routes.SwitchCharactersPositionUrl);
        // The character named first in the request is the one that was dragged, from slot 1 before
        // the swap.
        Assert.Contains($"\"idInGameCharacterOne\":{before[1]}", sent.Request.Body, StringComparison.Ordinal);
        // An index of -1 means that no card is being dragged, so the drop has ended the drag.
        Assert.Equal(-1, view.Formation.DragIndex);

        client.Test.Tap(Engine.Input.Key.Escape);
        Assert.False(board.Active);
        client.Dispose();
        using var again = new TestClient(backend, client.Device).WaitForProfile();
        Assert.Equal(swapped, again.User.EquippedCharactersID);
        Assert.Equal(swapped, Enumerable.Range(0, 4).Select(slot => again.Home.FieldCharacter(slot)!.Id));
    }

    [Fact]
    public void The_lockers_tabs_lead_to_the_formation_and_the_stadium_and_follow_the_way_there()
    {
        using var backend = new TestBackend();
        using var client = TestClient.LoggedIn(backend);
        var view = client.Test.World.RequireSingleton<StadiumView>();
        var locker = view.Locker;
        var tabs = view.LockerButtons;
        var turntable = client.Home.Screen.PlatformArea;
        client.Test.Click(client.Home.Screen.TeamButton);
        client.Test.RunUntil(() => client.Home.TeamMenuCamera.Enabled);
        client.Test.Run(0.5f);
        Assert.Equal(LockerController.TeamMenuId, locker.Selected);
        Assert.True(locker.TeamMenu.Effect.IsActive && turntable.IsShown);

        client.Test.Click(tabs[1]);
        Assert.True(view.Board.IsShown);
        Assert.False(turntable.IsShown || locker.TeamMenu.Effect.IsActive);
        // Box equality tells which tab is marked: the two unselected tabs share one selector box,
        // and the selected formation tab has another.
        Assert.Equal(locker.TeamMenu.SelectorImage.Box, locker.CustomMenu.SelectorImage.Box);
        Assert.NotEqual(locker.TeamMenu.SelectorImage.Box, locker.FormationMenu.SelectorImage.Box);
        Assert.Equal([false, true, false], tabs.Select(tab => tab.Caption.IsShown));
        // Closing the board counts as going back, so the selection returns to the team tab without
        // a click on it.
        client.Test.Click(view.Board.CloseButton!);
        Assert.Equal(LockerController.TeamMenuId, locker.Selected);
        Assert.True(turntable.IsShown);

        // The stadium's tab opens its view after the cut; the team's tab flies back.
        client.Test.Click(tabs[2]);
        client.Test.RunUntil(() => client.Home.InStadiumView);
        client.Test.Run(0.5f);
        Assert.Equal(LockerController.CustomMenuId, locker.Selected);
        Assert.True(view.Fields.Panel.IsShown);
        client.Test.Click(tabs[0]);
        client.Test.RunUntil(() => !client.Home.InStadiumView);
        client.Test.Run(0.5f);
        Assert.Equal(LockerController.TeamMenuId, locker.Selected);
        Assert.True(turntable.IsShown);

        // The board opens straight from the stadium, and the stadium's own button is followed too.
        client.Test.Click(client.Home.Screen.StadiumButton);
        client.Test.RunUntil(() => client.Home.InStadiumView);
        client.Test.Run(0.5f);
        Assert.Equal(LockerController.CustomMenuId, locker.Selected);
        // Going from the stadium straight to the board must also leave the stadium view and hide
        // its panel, or both would be on show together.
        client.Test.Click(tabs[1]);
        client.Test.Run(0.5f);
        Assert.False(client.Home.InStadiumView);
        Assert.Equal(LockerController.FormationMenuId, locker.Selected);
        Assert.True(view.Board.IsShown);
        Assert.False(view.Fields.Panel.IsShown);

        // One Escape for each layer: the first closes the board, the second leaves the team menu
        // for the home screen.
        client.Test.Tap(Engine.Input.Key.Escape);
        client.Test.Tap(Engine.Input.Key.Escape);
        client.Test.RunUntil(() => client.Home.HomeCamera.Enabled);
        Assert.True(client.Home.MainMenuUI.CanvasGroup.Interactable);
    }

    /// <summary>
    /// Expects the home screen to be showing. Each click is followed by a wait for the camera or
    /// view it leads to, since the next button belongs to the screen that is still on its way; the
    /// short runs after that let the screen settle.
    /// </summary>
    private static void OpenStadiumView(TestClient client)
    {
        client.Test.Click(client.Home.Screen.TeamButton);
        client.Test.RunUntil(() => client.Home.TeamMenuCamera.Enabled);
        client.Test.Run(0.5f);
        client.Test.Click(client.Home.Screen.StadiumButton);
        client.Test.RunUntil(() => client.Home.InStadiumView);
        client.Test.Run(1);
    }

    /// <summary>
    /// Expects the stadium view to be open with a level left to buy and coins enough for it. The
    /// reply is awaited before returning, so callers can read the profile, the panel and the booked
    /// state straight away.
    /// </summary>
    private static void BuyNextLevel(TestClient client, StadiumPanel panel)
    {
        client.Test.Click(panel.ImproveButton);
        client.Test.Run(0.5f);
        client.Test.Click(client.Test.World.RequireSingleton<ConfirmPopUpController>().Section(ConfirmationType.IMPROVE_STADIUM).OkButton!);
        client.WaitForReplies();
        client.Test.Run(0.5f);
    }
}
