/*
 * Plays the team menu, its skins, clubs, formation board and offers, against a local backend, and
 * checks the client's user data, the scene and the booked profile against each other. A menu test
 * makes a player, logs a TestClient in, finds the controller with Roster, opens the menu and calls
 * Settle before it touches a card. Purchases pass through Confirm and, where the reveal is
 * followed to its end, Continue. Tests that check persistence finish with SurvivesARestart, which
 * disposes the client and restarts the backend, so it has to be their last step. The team sums and
 * the crown counter are called directly, without the menu.
 */
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Stadiums;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>The team screen driven by the pointer, against the local backend, which must end up with what the screen shows.</summary>
public sealed class TeamTests : IDisposable
{
    /// <summary>
    /// Character ids, except OldClubUniform, which is a skin index. NewPlayerWithTeam fields 21,
    /// 25, 12 and 6 in slots 0 to 3, and the expected line-ups below build on that order. Before a
    /// formation swap a slot's index equals the Position value of the character in it: DEFENSE is
    /// 1, CENTRAL 2, ATTACKER 3.
    /// </summary>
    private const int Central = 12;
    private const int NewCentral = 17;
    private const int OldCaptain = 6;
    private const int NewCaptain = 3;
    private const int BenchedAttacker = 26;
    private const int Defender = 25;
    private const int Keeper = 21;
    private const int OldClubUniform = 5;
    private const int NewDefender = 1;

    /// <summary>
    /// xUnit builds a new TeamTests for each test case, so each one gets its own backend with these
    /// funds, and Dispose ends it. The balances must cover the dearest run of purchases in a test,
    /// or a buy would fail before the behaviour under test is reached.
    /// </summary>
    private readonly TestBackend backend = TestBackend.StartingWith(new Funds(Coins: 50_000, Gems: 5_000, PowerPoints: 5_000, CharacterPoints: 5_000));

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// One player goes through the whole chain, because each step needs the one before: 17 must be
    /// unlocked to be fielded, and the skin steps then work on 17 in the CENTRAL slot. Unlocking
    /// and fielding are separate steps, each with its own check.
    /// </summary>
    [Fact]
    public void A_character_is_levelled_up_unlocked_put_in_the_team_and_dressed_and_the_backend_keeps_it_all()
    {
        var player = backend.NewPlayerWithTeam();
        var client = TestClient.LoggedIn(backend, player);
        var roster = Roster(client);
        // The home button of a slot opens the menu with that slot's character already chosen, so
        // 12 can be levelled up without a click on its card.
        client.Test.Click(client.Home.Screen.HomePlayerButtons[(int)Position.CENTRAL]);
        Settle(client, roster);
        Assert.Equal(Central, roster.SelectedButtonForChange!.CharacterID);

        client.Test.Click(roster.SelectedCharacterStatsController.ImproveButton);
        Confirm(client, ConfirmationType.IMPROVE_CHARACTER);
        Assert.Equal(2, client.User.GetOwnedCharacterById(Central)!.level);
        Assert.Equal("2", roster.SelectedCharacterStatsController.LvlText.Text);

        client.Test.Click(Card(roster, NewCentral));
        Assert.True(roster.View.UnlockCharacterButton.Active);
        client.Test.Click(roster.View.UnlockCharacterButton);
        Confirm(client, ConfirmationType.UNLOCK_PLAYER);
        Continue(client);
        Assert.False(Card(roster, NewCentral).IsLocked);

        client.Test.Click(Card(roster, NewCentral));
        client.Test.Click(roster.View.AssignCharacterButton);
        // Both the user data and the model on the home field are checked, since the assignment has
        // to reach the two of them.
        Assert.Equal(NewCentral, client.User.EquippedCharactersID[(int)Position.CENTRAL]);
        Assert.Equal(NewCentral, client.Home.FieldCharacter((int)Position.CENTRAL)!.Id);

        client.Test.Click(roster.View.EditCharacterSections.Buttons[1]);
        var skins = roster.CharacterSkinsController;
        client.Test.Click(Skin(skins, NewCentral, 1));
        Assert.True(skins.BuyButton.IsShown);
        client.Test.Click(skins.BuyButton);
        Confirm(client, ConfirmationType.UNLOCK_SKIN);
        Continue(client);
        // Owned skins are listed as character id, underscore, skin index: 17_1 is skin 1 of
        // character 17, the same text that SkinKey gives.
        Assert.Contains("17_1", client.User.OwnedSkinsId);
        // Skin 0 is owned and skin 2 is not. Clicking them in this order leaves a locked skin as
        // the last one looked at, so the 0 expected after leaving can come neither from the
        // purchase of 1 nor from the look at 2.
        client.Test.Click(Skin(skins, NewCentral, 0));
        client.Test.Click(Skin(skins, NewCentral, 2));
        Assert.True(skins.BuyButton.IsShown);

        // A rarity's button sends its skins to the end, in their order, and leaves the others in theirs.
        var before = skins.Buttons.ToList();
        client.Test.Click(skins.RaritySortButtons[0]);
        var common = before.Where(button => button.Rarity == Rarity.COMMON);
        Assert.Equal(before.Except(common).Concat(common), skins.Buttons);

        // The chosen skin outlives the look at a locked one, and leaving sends it.
        client.Test.Tap(Key.Escape);
        client.Test.RunUntil(() => client.Home.HomeCamera.Enabled);
        Assert.Equal(0, client.User.GetOwnedCharacterById(NewCentral)!.skinId);
        Assert.Equal(0, client.Home.FieldCharacter((int)Position.CENTRAL)!.SkinId);
        SurvivesARestart(client, player);
    }

    /// <summary>
    /// Follows one menu session through a locked skin's preview, the clubs tab and back, and a
    /// purchase. The later steps rely on the tab and selection that the earlier ones left, so their
    /// order matters.
    /// </summary>
    [Fact]
    public void The_team_screens_tabs_keep_their_place_and_a_look_at_a_skin_not_owned_can_be_undone()
    {
        var player = backend.NewPlayerWithTeam();
        var client = TestClient.LoggedIn(backend, player);
        var roster = Roster(client);
        var view = roster.View;
        client.Test.Click(client.Home.Screen.HomePlayerButtons[(int)Position.CENTRAL]);
        Settle(client, roster);

        // A look at a skin that is not owned dresses the turntable; the way back puts the worn one on again, unsent.
        client.Test.Click(view.EditCharacterSections.Buttons[1]);
        var skins = roster.CharacterSkinsController;
        var locked = skins.Buttons.First(button => button.CharacterId == Central && button.IsLocked);
        client.Test.Click(locked);
        // The preview goes on the turntable at CurrentPlayerPosition, which is a different object
        // from the character on the home field.
        Assert.Equal(locked.SkinId, client.Home.PlatformCharacter(client.Home.CurrentPlayerPosition)!.SkinId);
        Assert.True(skins.WearMineButton.IsShown);
        client.Test.Click(skins.WearMineButton);
        var worn = Skin(skins, Central, 0);
        // Selection and equipment must both return to skin 0. Checking only one of them would miss
        // a button that looks chosen while another still counts as worn.
        Assert.Equal((worn, worn), (skins.SelectedButton, skins.EquippedButton));
        Assert.True(worn.EquippedIcon.Active);
        Assert.False(locked.EquippedIcon.Active || skins.WearMineButton.Active || skins.BuyButton.IsShown);
        Assert.Equal(0, client.Home.PlatformCharacter(client.Home.CurrentPlayerPosition)!.SkinId);

        // The skins come back with the characters after a look at the clubs.
        client.Test.Click(view.BrowseBar.Buttons[CharactersSelectionController.ClubsTab]);
        client.Test.Run(0.3f);
        var stats = roster.SelectedCharacterStatsController;
        var bars = stats.LvlBars;
        // The second team section stacks the level bars: each one takes the box of the last. Going
        // back to the first section must spread them again, which the unequal first and last boxes
        // show.
        client.Test.Click(view.EditTeamSections.Buttons[1]);
        Assert.All(bars, bar => Assert.Equal(bars[^1].Box, bar.Box));
        client.Test.Click(view.EditTeamSections.Buttons[0]);
        Assert.True(stats.LvlSection.IsShown);
        Assert.NotEqual(bars[^1].Box, bars[0].Box);
        Assert.Equal(roster.TeamSelectedButtonForChange, stats.CharacterUIButton);
        client.Test.Click(view.BrowseBar.Buttons[CharactersSelectionController.CharactersTab]);
        client.Test.Run(0.3f);
        Assert.Equal(1, view.EditCharacterSections.SectionActive);
        Assert.True(skins.IsShown);
        Assert.False(stats.IsShown);

        // A skin bought and worn names the character's tag on the field once the team menu is left.
        int shown = roster.SelectedButtonForChange!.CharacterID;
        int slot = Array.IndexOf(client.User.EquippedCharactersID, shown);
        // The skin must be locked, on show and obtainable by BUY, as the next clicks go to its
        // button and then to BuyButton. First throws if the character has no such skin, which ends
        // the test there.
        var bought = skins.Buttons.First(button => button.CharacterId == shown && button.IsLocked && button.IsShown && button.ObtainMethod == ObtainMethod.BUY);
        client.Test.Click(bought);
        client.Test.Click(skins.BuyButton);
        Confirm(client, ConfirmationType.UNLOCK_SKIN);
        Continue(client);
        client.Test.Tap(Key.Escape);
        client.Test.RunUntil(() => client.Home.HomeCamera.Enabled);
        var template = StaticData.Instance.CharactersPrefab[shown];
        Assert.Equal(bought.SkinId, client.Home.FieldCharacter(slot)!.SkinId);
        // The tag takes the name of the worn skin from the character's static data, so a tag that
        // still showed another skin's name would fail here.
        Assert.Equal(template.Skins[bought.SkinId].Name, client.Home.Screen.FieldTags[slot].ShownName);
        SurvivesARestart(client, player);
    }

    /// <summary>
    /// Separates a character's position from the slot it stands in. Dragging card 1 onto card 3
    /// turns 21, 25, 12, 6 into 21, 6, 12, 25; from then on DEFENSE is still filter 1, but the
    /// defender stands in slot 3.
    /// </summary>
    [Fact]
    public void After_the_formation_swaps_two_slots_a_new_character_replaces_the_one_of_its_position_wherever_it_stands()
    {
        var player = backend.NewPlayerWithTeam();
        var client = TestClient.LoggedIn(backend, player);
        var roster = Roster(client);
        var stadiums = client.Test.World.RequireSingleton<StadiumView>();
        var board = stadiums.Board;
        client.Test.Click(client.Home.Screen.HomePlayerButtons[(int)Position.CENTRAL]);
        Settle(client, roster);
        Assert.True(board.Cards[(int)Position.CENTRAL].SelectedEffect.Active);

        // The defender and the attacker change slots; the roster's chosen card goes out with the drop.
        client.Test.Click(stadiums.FormationButton);
        client.Test.Run(0.5f);
        client.Test.Drag(board.Cards[1], board.Cards[3]);
        // The swap is sent to the backend, so its reply is awaited before the line-up is read.
        client.WaitForReplies();
        Assert.Equal([21, OldCaptain, Central, Defender], client.User.EquippedCharactersID);
        Assert.False(Card(roster, Central).SelectedEffect.Active);
        Assert.All(board.Cards, card => Assert.False(card.SelectedEffect.Active));
        // The equipped icon depends on being in the line-up and not on the slot, so the same four
        // cards carry it after the swap.
        Assert.All(roster.CharacterButtons, card => Assert.Equal(client.User.EquippedCharactersID.Contains(card.CharacterID), card.EquippedIcon.Active));
        // This Escape closes only the formation board; the team menu stays up for the steps that
        // follow, and a second Escape further down leaves it.
        client.Test.Tap(Key.Escape);
        Assert.False(board.Active);

        // The defence's tab turns to the defender's turntable, now the last; a new defender takes that slot.
        while (roster.FilterSections.CurrentPosition != (int)Position.DEFENSE)
            client.Test.Click(roster.FilterSections.Previous);
        // The filter stands at DEFENSE, which is 1, while the turntable is 3, where character 25
        // now stands. Using the position as a slot would give 1 and show the captain.
        Assert.Equal(3, client.Home.CurrentPlayerPosition);
        client.Test.Click(Card(roster, NewDefender));
        client.Test.Click(roster.View.UnlockCharacterButton);
        Confirm(client, ConfirmationType.UNLOCK_PLAYER);
        Continue(client);
        client.Test.Click(Card(roster, NewDefender));
        client.Test.Click(roster.View.AssignCharacterButton);
        // Character 1 takes slot 3 from 25. Had the slot been taken from the position, 1 would
        // have replaced captain 6 in slot 1, which the two field checks below also rule out.
        Assert.Equal([21, OldCaptain, Central, NewDefender], client.User.EquippedCharactersID);
        Assert.Equal(NewDefender, client.Home.FieldCharacter(3)!.Id);
        Assert.Equal(OldCaptain, client.Home.FieldCharacter(1)!.Id);

        client.Test.Tap(Key.Escape);
        client.Test.RunUntil(() => client.Home.HomeCamera.Enabled);
        SurvivesARestart(client, player);
    }

    /// <summary>
    /// The skin counterpart of the formation test: after the swap the defender is in slot 3, and
    /// dressing him must not touch the captain, who stands in the slot numbered like the defender's
    /// position.
    /// </summary>
    [Fact]
    public void After_a_formation_swap_an_owned_skin_dresses_the_field_character_of_the_chosen_ones_slot()
    {
        const int Owned = 2;
        var player = backend.NewPlayerWithTeam();
        // The skin is unlocked by a direct post before the client logs in, so the profile that it
        // loads already lists the skin as owned, and clicking the button wears it without a
        // purchase.
        player.PostSkin(Routes.UnlockSkinUrl, Defender, Owned).Accepted();
        var client = TestClient.LoggedIn(backend, player);
        var roster = Roster(client);
        var stadiums = client.Test.World.RequireSingleton<StadiumView>();
        client.Test.Click(client.Home.Screen.HomePlayerButtons[(int)Position.CENTRAL]);
        Settle(client, roster);
        client.Test.Click(stadiums.FormationButton);
        client.Test.Run(0.5f);
        client.Test.Drag(stadiums.Board.Cards[1], stadiums.Board.Cards[3]);
        client.WaitForReplies();
        client.Test.Tap(Key.Escape);
        Assert.Equal(3, Array.IndexOf(client.User.EquippedCharactersID, Defender));

        // Clicks Previous until the wanted filter is reached. There is no cap on the clicks, so
        // the loop relies on the button leading round to DEFENSE.
        while (roster.FilterSections.CurrentPosition != (int)Position.DEFENSE)
            client.Test.Click(roster.FilterSections.Previous);
        client.Test.Click(Card(roster, Defender));
        client.Test.Click(roster.View.EditCharacterSections.Buttons[1]);
        var skins = roster.CharacterSkinsController;
        var button = Skin(skins, Defender, Owned);
        // The pointer needs the button on view, so the list jumps to it without a glide and gets a
        // moment to come to rest before the click.
        skins.SkinsScroll.ScrollTo(button, glides: false);
        client.Test.Run(0.3f);
        client.Test.Click(button);

        // Id and skin are compared as a pair per slot: slot 3 must hold 25 in skin 2 and slot 1
        // must hold 6, still in skin 0. Checking the skin alone could pass with the wrong
        // character in the slot.
        Assert.Equal((Defender, Owned), (client.Home.FieldCharacter(3)!.Id, client.Home.FieldCharacter(3)!.SkinId));
        Assert.Equal((OldCaptain, 0), (client.Home.FieldCharacter(1)!.Id, client.Home.FieldCharacter(1)!.SkinId));
    }

    /// <summary>
    /// Covers a line-up with a gap. The empty slot has to stay empty on the turntables without
    /// shifting its neighbours, and it must still be reachable through the filter so that a
    /// character can be assigned to it.
    /// </summary>
    [Fact]
    public void A_slot_the_profile_leaves_empty_keeps_its_turntable_empty_until_a_character_is_put_there()
    {
        // The profile that the game reads has the defender on the bench and nobody in his slot.
        var player = backend.NewPlayerWithTeam();
        var profile = player.Profile;
        profile.ownedCharacters.Single(owned => owned.characterId == Defender).equipedPosition = OwnedCharacterDTO.Benched;
        // The altered profile is served as a ready reply of status 200 on the profile route. It is
        // meant for the log-in alone, so the table is emptied as soon as WaitForProfile has
        // returned.
        var faults = new Dictionary<string, Torvane.Engine.Platform.WebReply> { [Routes.GetUserProfileUrl] = new(200, RestJson.Write(profile), null) };
        var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Finished, player), faults: faults).WaitForProfile();
        client.Faults.Clear();
        const int Empty = (int)Position.DEFENSE;
        // An empty slot holds the NoCharacter value in the line-up, while its turntable gives
        // null. The array keeps its length, so the other characters stay at indexes 0, 2 and 3.
        Assert.Equal(UserData.NoCharacter, client.User.EquippedCharactersID[Empty]);

        var roster = Roster(client);
        client.Test.Click(client.Home.Screen.HomePlayerButtons[(int)Position.CENTRAL]);
        Settle(client, roster);
        Assert.Null(client.Home.PlatformCharacter(Empty));
        Assert.All([0, 2, 3], slot => Assert.Equal(client.User.EquippedCharactersID[slot], client.Home.PlatformCharacter(slot)!.Id));

        while (roster.FilterSections.CurrentPosition != (int)Position.DEFENSE)
            client.Test.Click(roster.FilterSections.Previous);
        client.Test.Click(Card(roster, Defender));
        client.Test.Click(roster.View.AssignCharacterButton);
        // The defender fills index 1 and nobody else moves. The checks below look at both the
        // field and the turntable, and at the CENTRAL turntable, which was the one on show when
        // the menu opened.
        Assert.Equal([Keeper, Defender, Central, OldCaptain], client.User.EquippedCharactersID);
        Assert.Equal(Defender, client.Home.FieldCharacter(Empty)!.Id);
        Assert.Equal(Defender, client.Home.PlatformCharacter(Empty)!.Id);
        Assert.Equal(Central, client.Home.PlatformCharacter((int)Position.CENTRAL)!.Id);

        client.Test.Tap(Key.Escape);
        client.Test.RunUntil(() => client.Home.HomeCamera.Enabled);
        SurvivesARestart(client, player);
    }

    /// <summary>The store's listed offer sets the price and the confirmation; without one the list price holds.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skin_is_bought_once_at_the_price_on_show_whether_or_not_the_store_lists_an_offer_on_it(bool listed)
    {
        // Both cases run the same steps on different skins: the listed flag picks a skin with or
        // without an offer, then the panel, price text, button and confirmation that belong to it.
        var player = backend.NewPlayerWithTeam();
        var client = TestClient.LoggedIn(backend, player);
        var roster = Roster(client);
        // Maps each skin on sale to its price in gems. Only products with exactly one skin count,
        // since a bundle's price could not be put on a single skin, and products already owned are
        // left out.
        var offers = client.Test.World.RequireSingleton<StoreController>().Products
            .Where(product => product.canBuy != ProductDTO.Owned && product.skins is [_])
            .ToDictionary(product => new SkinKey(product.skins[0].characterIdInGame, product.skins[0].skinIdInGame), product => product.costInGems);
        var characters = StaticData.Instance.CharactersPrefab;
        // Looks for the first skin that fits the case. Indexes start at 1, leaving out skin 0: a
        // character with four skins gives 1, 2 and 3. The skin must be unowned, obtainable by BUY,
        // tied to no club, and in the offers exactly when listed is true. First throws if nothing
        // fits.
        var skin = client.User.OwnedCharacters
            .SelectMany(owned => Enumerable.Range(1, characters[owned.characterId].Skins.Length - 1).Select(index => new SkinKey(owned.characterId, index)))
            .First(key => !client.User.OwnedSkinsId.Contains(key.ToString())
                && characters[key.CharacterId].Skins[key.SkinId] is { ObtainMethod: ObtainMethod.BUY, Club: Club.NONE }
                && offers.ContainsKey(key) == listed);

        client.Test.Click(client.Home.Screen.HomePlayerButtons[(int)Position.CENTRAL]);
        Settle(client, roster);
        // The menu opens filtered to a position, but the skin found may belong to a character of
        // another one. The ALL filter brings every card within reach.
        while (roster.FilterSections.CurrentPosition != (int)Position.ALL)
            client.Test.Click(roster.FilterSections.Next);
        var card = Card(roster, skin.CharacterId);
        roster.View.CharactersScroll.ScrollTo(card, glides: false);
        client.Test.Run(0.3f);
        client.Test.Click(card);
        client.Test.Click(roster.View.EditCharacterSections.Buttons[1]);
        var skins = roster.CharacterSkinsController;
        var button = Skin(skins, skin.CharacterId, skin.SkinId);
        skins.SkinsScroll.ScrollTo(button, glides: false);
        client.Test.Run(0.3f);
        client.Test.Click(button);

        int price = listed ? offers[skin] : button.GemsCost;
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), (listed ? skins.OfferGemsCostText : skins.GemsCostText).Text);
        // The panel for a store offer is the one at the SEASON_PASS index of ObtainMethodUI, and
        // the list price has the one at BUY. Exactly one of them may be on show before the
        // purchase, and neither after it.
        var (offerPanel, listPanel) = (skins.ObtainMethodUI[(int)ObtainMethod.SEASON_PASS], skins.ObtainMethodUI[(int)ObtainMethod.BUY]);
        Assert.Equal((listed, !listed), (offerPanel.IsShown, listPanel.IsShown));
        // The balance is read before the click, so that the later comparison proves a single
        // charge of the price shown. Booked is compared only after WaitForReplies, when the
        // backend has answered.
        int gems = client.User.Gems;
        client.Test.Click(listed ? skins.OfferBuyButton : skins.BuyButton);
        Confirm(client, listed ? ConfirmationType.BUY_SKIN : ConfirmationType.UNLOCK_SKIN);
        Continue(client);
        client.WaitForReplies();
        Assert.Contains(skin.ToString(), client.Booked.ownedSkinsId);
        Assert.Equal(gems - price, client.User.Gems);
        Assert.Equal(client.User.Gems, client.Booked.gems);
        Assert.False(offerPanel.IsShown || listPanel.IsShown);
    }

    /// <summary>
    /// A character on the store's offer is unlocked on the team screen at the offer's price while it is on sale; once its
    /// day is over, at the list price; once bought in the store, not again. The backend books what the screen charged.
    /// </summary>
    [Theory]
    [InlineData("listed")]
    [InlineData("expired")]
    [InlineData("bought")]
    public void A_character_on_offer_is_unlocked_once_at_the_price_that_the_store_has_on_it_now(string offer)
    {
        // The balance is noted before the case is set up, because the bought case pays in the
        // store, ahead of the team menu. The closing checks can then be shared: in each case the
        // points fall by one price.
        using var client = TestClient.LoggedIn(backend);
        var store = client.Test.World.RequireSingleton<StoreController>();
        var cell = store.Layout!.NewCharacterOffer;
        int character = cell.Product!.skins[0].characterIdInGame;
        int points = client.User.CharacterPoints;
        if (offer == "expired")
        {
            // The day turns while the game still holds the day's list; its count-down has run out.
            backend.Calendar.Now += TimeSpan.FromDays(1);
            cell.remainingSeconds = 0;
        }
        else if (offer == "bought")
        {
            // This case buys before the menu is opened, so the menu has to show a character that
            // is already owned: a card without a lock and no unlock button.
            store.BuyNewCharacterOutsideStore();
            client.Test.Run(0.5f);
            Confirm(client, ConfirmationType.BUY_CHARACTER);
            Continue(client);
            client.WaitForReplies();
        }

        var roster = Roster(client);
        client.Test.Click(client.Home.Screen.HomePlayerButtons[(int)Position.CENTRAL]);
        Settle(client, roster);
        while (roster.FilterSections.CurrentPosition != (int)Position.ALL)
            client.Test.Click(roster.FilterSections.Next);
        var card = Card(roster, character);
        roster.View.CharactersScroll.ScrollTo(card, glides: false);
        client.Test.Run(0.3f);
        client.Test.Click(card);
        // The offer's price holds for both the listed and the bought case; only the expired case
        // swaps it for GENERIC_UNLOCK_COST below.
        int price = cell.Product.costInCharacterPoints;
        if (offer == "bought")
        {
            Assert.False(card.IsLocked || roster.View.UnlockCharacterButton.Active);
        }
        else
        {
            bool listed = offer == "listed";
            if (!listed)
                price = CharactersSelectionController.GENERIC_UNLOCK_COST;
            Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), (listed ? roster.View.OfferCostText : roster.View.UnlockCostText).Text);
            client.Test.Click(roster.View.UnlockCharacterButton);
            Confirm(client, listed ? ConfirmationType.BUY_CHARACTER : ConfirmationType.UNLOCK_PLAYER);
            Continue(client);
            // Once the character is owned the team screens must find no offer on it, whether it
            // was paid for at the offer's price or at the list price.
            Assert.Null(TeamOffers.ForCharacter(character));
        }

        client.WaitForReplies();
        Assert.Contains(client.Booked.ownedCharacters, owned => owned.characterId == character);
        Assert.Equal(points - price, client.User.CharacterPoints);
        Assert.Equal(client.User.CharacterPoints, client.Booked.characterPoints);
    }

    /// <summary>
    /// The team screens sell at an offer's price only while the store has it on sale: not once its count-down has run out,
    /// even before the next list has come.
    /// </summary>
    [Fact]
    public void A_skin_offer_whose_count_down_has_run_out_sets_no_price_on_the_team_screens_until_a_list_brings_it_back()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = client.Test.World.RequireSingleton<StoreController>();
        // Needs an offer that is on sale at the start. FirstSkinId is text in the form 17_1, which
        // SkinKey.Parse turns into the key that TeamOffers looks up.
        var cell = store.Layout!.SkinOffers.First(cell => cell.IsAvailable);
        var skin = SkinKey.Parse(cell.FirstSkinId!);
        Assert.Same(cell.Product, TeamOffers.ForSkin(skin));

        // The count-down is cut to a twentieth of a second and then runs out by itself, so it is
        // the game's own clock that ends the offer. The cell may keep its product; the lookup must
        // give null all the same.
        cell.remainingSeconds = 0.05;
        client.Test.RunUntil(() => cell.remainingSeconds <= 0);
        Assert.Null(TeamOffers.ForSkin(skin));

        // The backend's day has not turned, so the next list puts the same offer back on sale.
        client.WaitForReplies();
        client.Test.RunUntil(() => cell.remainingSeconds > 0);
        // Compares with the product that the cell holds at this moment, so the check stands even
        // if the new list has put another instance there.
        Assert.Same(cell.Product, TeamOffers.ForSkin(skin));
    }

    /// <summary>
    /// Follows a club from preview to ownership to captaincy, and checks at each stage what has
    /// changed and what has not yet: the ground, the captain's card, the line-up, the uniform and
    /// the stadium for matches.
    /// </summary>
    [Fact]
    public void A_new_club_is_unlocked_and_its_captain_takes_over_after_a_free_confirmation()
    {
        // The keeper wears the old club's uniform, which the new club's does not replace, as the player lacks it.
        var player = backend.NewPlayerWithTeam();
        player.PostSkin(Routes.UnlockSkinUrl, Keeper, OldClubUniform).Accepted();
        player.PostSkin(Routes.EquipSkinUrl, Keeper, OldClubUniform).Accepted();
        var client = TestClient.LoggedIn(backend, player);
        Assert.Equal(OldClubUniform, client.User.GetOwnedCharacterById(Keeper)!.skinId);
        var roster = Roster(client);
        client.Test.Click(client.Home.Screen.TeamButton);
        Settle(client, roster);
        client.Test.Click(roster.View.BrowseBar.Buttons[CharactersSelectionController.ClubsTab]);
        // A club's button carries the id of its captain as CharacterID, so the club is found
        // through character 3.
        var club = roster.TeamButtons.Single(button => button.CharacterID == NewCaptain);
        client.Test.Click(club);
        Assert.True(roster.View.UnlockCharacterButton.Active);
        Assert.Equal((int)club.Position, client.Home.PlayerIndex);

        // The club's ground stands behind its captain, whole while it is not owned.
        var stadium = client.Test.World.RequireSingleton<Game.Frontend.Stadiums.StadiumView>().Fields.ShownStadium!;
        Assert.Equal((club.Team, Game.Frontend.StadiumLvlController.TopLevel), (stadium.Club, stadium.CurrentLevel));
        Assert.Equal("800", roster.View.UnlockCostText.Text);

        client.Test.Click(roster.View.UnlockCharacterButton);
        Confirm(client, ConfirmationType.UNLOCK_CLUB);
        Continue(client);
        Assert.False(club.IsLocked);
        Assert.False(Card(roster, NewCaptain).IsLocked);

        // Its ground, still on show, gives up the whole preview for the bare level that the player now owns.
        Assert.Equal((club.Team, 0), (stadium.Club, stadium.CurrentLevel));
        // Parts of the levels above 0 must be off and those of level 0 on. CurrentLevel alone
        // could read 0 while the preview's parts were still standing.
        Assert.All(stadium.StadiumLevels.Skip(1).SelectMany(level => level.StadiumPartsToShow), part => Assert.False(part.Active));
        Assert.All(stadium.StadiumLevels[0].StadiumPartsToShow, part => Assert.True(part.Active));

        client.Test.Click(club);
        client.Test.Click(roster.View.AssignCharacterButton);
        // Assigning only opens the confirmation, so the old captain still has his slot at this
        // point. After the confirmation the line-up is 21, 3, 12, 26: captain 3 is a defender and
        // replaces 25, captain 6 leaves, and 26 fills the attacker's slot.
        Assert.Equal(OldCaptain, client.User.EquippedCharactersID[(int)Position.ATTACKER]);
        Confirm(client, ConfirmationType.AUTO_CHANGE_CAPTAIN);
        Assert.Equal(NewCaptain, client.User.EquippedCharactersID[(int)Position.DEFENSE]);
        Assert.Equal(BenchedAttacker, client.User.EquippedCharactersID[(int)Position.ATTACKER]);
        Assert.Equal((int)Club.DORAN, client.User.Avatar);
        Assert.Equal(club, roster.TeamSelectedButton);
        client.Test.Run(0.5f);
        Assert.Equal((0, 0), (client.User.GetOwnedCharacterById(Keeper)!.skinId, client.Home.FieldCharacter(0)!.SkinId));

        client.Test.Click(roster.View.EditTeamSections.Buttons[1]);
        // The query is lazy, so the row is read when First runs, after the click on the team
        // section. Fire is the first row, and its sum covers the four fielded characters.
        var sums = roster.SelectedCharacterStatsController.Stats.Select(row => row.Value.Text);
        var team = client.User.EquippedCharactersID.Select(id => StaticData.Instance.CharactersPrefab[id]).ToList();
        Assert.Equal(team.Sum(character => character.Fire).ToString(System.Globalization.CultureInfo.InvariantCulture), sums.First());
        // The maximum follows what is summed: 100 for one character, and 4 times 100 for the team.
        Assert.All(roster.SelectedCharacterStatsController.Stats, row => Assert.Equal("/400", row.Max.Text));
        client.Test.Click(roster.View.BrowseBar.Buttons[CharactersSelectionController.CharactersTab]);
        Assert.All(roster.SelectedCharacterStatsController.Stats, row => Assert.Equal("/100", row.Max.Text));
        client.Test.Tap(Key.Escape);
        client.Test.RunUntil(() => client.Home.HomeCamera.Enabled);

        // The new club's ground is the one the matches use: leaving the menu does not bring the old one back.
        var fields = client.Test.World.RequireSingleton<StadiumView>().Fields;
        Assert.Equal(club.Team, fields.EquipedStadium!.Club);
        // Besides being the equipped one, the new ground must be the only active field, or two
        // stadiums would stand in the scene together.
        Assert.Equal([stadium], fields.FieldsParent.Where(field => field.Node.Active));
        Assert.Equal((int)club.Team, client.User.StadiumIndex);
        SurvivesARestart(client, player);
    }

    /// <summary>
    /// The counterpart of buying a club: here it is only looked at. The preview must really swap
    /// the ground first, which the NotSame check shows, or the return to the equipped one would
    /// prove nothing.
    /// </summary>
    [Fact]
    public void A_club_looked_at_leaves_the_home_field_in_the_stadium_that_the_matches_use()
    {
        var player = backend.NewPlayerWithTeam();
        var client = TestClient.LoggedIn(backend, player);
        var roster = Roster(client);
        var fields = client.Test.World.RequireSingleton<StadiumView>().Fields;
        var equipped = fields.EquipedStadium!;
        client.Test.Click(client.Home.Screen.TeamButton);
        Settle(client, roster);
        client.Test.Click(roster.View.BrowseBar.Buttons[CharactersSelectionController.ClubsTab]);
        client.Test.Click(roster.TeamButtons.Single(button => button.CharacterID == NewCaptain));
        Assert.NotSame(equipped, fields.ShownStadium);

        client.Test.Tap(Key.Escape);
        client.Test.RunUntil(() => client.Home.HomeCamera.Enabled);
        Assert.Same(equipped, fields.ShownStadium);
        Assert.Equal([equipped], fields.FieldsParent.Where(stadium => stadium.Node.Active));
    }

    /// <summary>
    /// Starts from a player without a team at the FirstClub stage. The menu comes up by itself, so
    /// Settle is called without opening it, and the coach has to be clicked before the club.
    /// </summary>
    [Fact]
    public void The_first_club_brings_the_starters_into_the_team_once_the_coach_has_greeted_the_player()
    {
        var player = backend.NewPlayer();
        var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.FirstClub, player)).WaitForProfile();
        var roster = Roster(client);
        Settle(client, roster);
        Assert.True(roster.IsTeamView);
        client.Test.Click(((HomeTutorial)client.Home.Tutorial!).Overlay.Coach);
        var club = roster.TeamButtons.Single(button => button.CharacterID == NewCaptain);
        client.Test.Click(club);
        client.Test.Click(roster.View.UnlockCharacterButton);
        Confirm(client, ConfirmationType.UNLOCK_CLUB);

        // The reveal's way on would start the first match, where the lessons' own tests follow the player.
        Assert.Equal(TutorialStage.FirstMatch, client.Settings.ActualTutorial);
        // The club brings its captain and the starters in one purchase, with no assignment step.
        // Five characters are owned but four are fielded, so one stays on the bench.
        Assert.Equal([21, NewCaptain, Central, BenchedAttacker], client.User.EquippedCharactersID);
        Assert.Equal(5, client.User.OwnedCharacters.Count);
        // The restarted client must be put at the stage reached here, as the helper would
        // otherwise start it at Finished.
        SurvivesARestart(client, player, TutorialStage.FirstMatch);
    }

    /// <summary>
    /// TeamSums gets the captain of the viewed club, the present captain, the line-up, a test for
    /// owned characters and the full list. With captain 3 on view, 25 and 6 go out and 3 and 26
    /// come in; with 4, only 6 is replaced. Neither 3 nor 4 counts as owned, yet each must be in
    /// the sum.
    /// </summary>
    [Theory]
    [InlineData(OldCaptain, false, new[] { 21, 25, Central, OldCaptain })]
    [InlineData(NewCaptain, false, new[] { 21, NewCaptain, Central, BenchedAttacker })]
    [InlineData(4, false, new[] { 21, 25, Central, 4 })]
    [InlineData(4, true, new[] { 21, 25, Central, 4 })]
    [InlineData(NewCaptain, true, new[] { 21, NewCaptain, Central, BenchedAttacker })]
    public void A_club_on_view_sums_the_team_that_it_would_field(int captain, bool swapped, int[] fielded)
    {
        var characters = TestBackend.Content.Characters;
        var current = characters[OldCaptain];
        // The swapped line-up has 6 in slot 1 and 25 in slot 3. The expected teams are the same as
        // without the swap, so the sums must go by the characters' positions and not by their
        // slots.
        CharacterDefinition?[] equipped = swapped
            ? [characters[21], current, characters[Central], characters[25]]
            : [characters[21], characters[25], characters[Central], current];
        var sums = TeamSums.Of(characters[captain], current, equipped, character => character.Id is 21 or 25 or Central or BenchedAttacker or OldCaptain, characters);

        Assert.Equal(fielded.Sum(id => characters[id].Fire), sums[(int)MainStat.FIRE]);
        Assert.Equal(fielded.Sum(id => characters[id].Technique), sums[(int)MainStat.TECHNIQUE]);
    }

    /// <summary>Rank 0 ends at 20 crowns: a count that lands on the top stays, one that passes it goes up, as the booking does.</summary>
    [Theory]
    [InlineData(30, 1, 22, 1)]
    [InlineData(24, 0, 16, 1)]
    [InlineData(21, 0, 13, 1)]
    [InlineData(20, 0, 12, 0)]
    public void After_a_win_the_panel_counts_a_crown_a_step_from_a_second_on_and_passing_a_rank_top_raises_the_rank(int crowns, int storedRank, int before, int rankAfter)
    {
        using var client = TestClient.LoggedIn(backend);
        // The panel needs a canvas in the world to run its frames, so it gets one of its own in
        // place of a played match.
        var panel = new CharacterInfoCanvas();
        client.Test.Add(new Node("Result") { new Canvas(10) { panel } });
        using var entered = client.Test.World.Enter();
        // The stored rank is set on the owned character as well as passed in, because the panel
        // writes the new rank back there and the end of the test reads it.
        client.User.GetOwnedCharacterById(Central)!.rank = storedRank;
        // The panel is given the count after the match and the rank row of the count before it,
        // and works back to the start. A win is worth 8 crowns in these cases: 30 starts at 22,
        // and 21 at 13.
        panel.InitializeCounter(StaticData.Instance.CharactersPrefab[Central], crowns, StaticData.GetCharacterRankForCrowns(before), storedRank, isWin: true);

        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.CrownsText.Text);
        // The two runs stop just before and just after CountDelay: the count must still stand at
        // the start in the first and have moved by exactly one crown in the second.
        client.Test.Run(CharacterInfoCanvas.CountDelay - 0.05f);
        Assert.Equal(before, panel.ShownCrowns);
        client.Test.Run(0.1f);
        Assert.Equal(before + 1, panel.ShownCrowns);

        // A step waits for the frame that passes its time, so a count runs a little slower than its steps.
        client.Test.Run((crowns - before) * CharacterInfoCanvas.StepSeconds * 1.25f);
        Assert.Equal(crowns, panel.ShownCrowns);
        Assert.False(panel.DoCounting);
        Assert.Equal((rankAfter, rankAfter), (panel.Rank, client.User.GetOwnedCharacterById(Central)!.rank));
        // The backend's own rule must give the same rank from the stored rank, the final count and
        // the gain. From rank 0 with a gain of 8, 21 crowns give rank 1 and 20 give rank 0.
        Assert.Equal(rankAfter, TestBackend.Content.Ranks.RankAfter(storedRank, crowns, crowns - before));
    }

    /// <summary>
    /// The start is the final count with the row's change taken back: 633 less 8 is 625 after a
    /// win, while 138 plus 2 is 140 after a loss. The row is handed over and not looked up from the
    /// crowns.
    /// </summary>
    [Theory]
    [InlineData(633, 17, true, 625)]
    [InlineData(138, 6, false, 140)]
    [InlineData(50, 2, true, 42)]
    public void The_count_starts_from_the_crowns_before_the_match_by_the_row_that_the_server_counted_with(int crowns, int row, bool isWin, int before)
    {
        // The first two crossed into a row of another change: the row after the match would start the count elsewhere.
        using var client = TestClient.LoggedIn(backend);
        var panel = new CharacterInfoCanvas();
        client.Test.Add(new Node("Result") { new Canvas(10) { panel } });
        using var entered = client.Test.World.Enter();
        panel.InitializeCounter(StaticData.Instance.CharactersPrefab[Central], crowns, row, storedRank: row, isWin);

        // The start must show at once, before any time has run, with the final count already set
        // as the target.
        Assert.Equal(before, panel.ShownCrowns);
        Assert.Equal(crowns, panel.TotalCrownsToSum);
    }

    /// <summary>
    /// Single makes the lookup fail unless exactly one selection controller hangs below the home
    /// node.
    /// </summary>
    private static CharactersSelectionController Roster(TestClient client) =>
        client.Home.Node.FindBelow<CharactersSelectionController>().Single();

    /// <summary>Waits for the team menu to come up and its panels to come to rest.</summary>
    private static void Settle(TestClient client, CharactersSelectionController roster)
    {
        // The view can be shown while the camera cut is still going on, so both conditions must
        // hold; the extra time then lets the panels finish moving before the pointer aims at them.
        client.Test.RunUntil(() => roster.View.IsShown && !client.Home.Screen.IsCutting);
        client.Test.Run(0.6f);
    }

    /// <summary>
    /// Finds a card by id at each call, which keeps the tests independent of its place in the list.
    /// A missing or doubled id throws.
    /// </summary>
    private static CharacterUIButton Card(CharactersSelectionController roster, int id) =>
        roster.CharacterButtons.Single(button => button.CharacterID == id);

    /// <summary>
    /// Matches on the text of the key, so skin 2 of character 25 is sought as 25_2; anything but
    /// one match throws.
    /// </summary>
    private static SkinUIButton Skin(CharacterSkinsController skins, int character, int skin) =>
        skins.Buttons.Single(button => button.Id == new SkinKey(character, skin).ToString());

    /// <summary>
    /// Checks that the pop-up is open and of the expected type before pressing OK, since the type
    /// tells which price or action is about to be confirmed. It must close with the click itself,
    /// but the backend's reply may still be on its way.
    /// </summary>
    private static void Confirm(TestClient client, ConfirmationType type)
    {
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        Assert.True(popUp.IsOpen);
        Assert.Equal(type, popUp.ConfirmationType);
        client.Test.Run(0.5f);
        client.Test.Click(popUp.Section(type).OkButton!);
        Assert.False(popUp.IsOpen);
    }

    /// <summary>
    /// Steps through the reveal after a purchase. The button appears only after a while and the
    /// reveal takes time to close, so both are waited for; the last second lets the screen below
    /// settle before the next click.
    /// </summary>
    private static void Continue(TestClient client)
    {
        var reveal = client.Test.World.RequireSingleton<GainRewardsController>();
        client.Test.RunUntil(() => reveal.ContinueButton.IsShown);
        client.Test.Run(0.5f);
        client.Test.Click(reveal.ContinueButton);
        client.Test.RunUntil(() => !reveal.IsOpen);
        client.Test.Run(1);
    }

    /// <summary>What the screens left in the profile is what a game started afresh reads from the backend.</summary>
    private void SurvivesARestart(TestClient client, TestPlayer player, int stage = TutorialStage.Finished)
    {
        // Changes still on their way would be missing from the backend after the restart, so the
        // replies come first, then the snapshot, and only then is the client disposed.
        client.WaitForReplies();
        var shown = Snapshot(client);
        // Each slot must be filled when this runs, as the field character's id is read without a
        // check for null.
        for (var slot = 0; slot < client.User.EquippedCharactersID.Length; slot++)
            Assert.Equal(client.User.EquippedCharactersID[slot], client.Home.FieldCharacter(slot)!.Id);

        client.Dispose();
        backend.Restart();
        using var again = new TestClient(backend, TestClient.DeviceAt(stage, player)).WaitForProfile();
        Assert.Equal(shown, Snapshot(again));
    }

    /// <summary>
    /// Turns the profile into one line of text, so two clients compare with a single assertion
    /// whose message shows the difference. Characters and skins are sorted, because their order
    /// carries no meaning, while the line-up keeps its order, as the index is the slot. Character
    /// 12 at level 2 in skin 0 begins with 12:2:0.
    /// </summary>
    private static string Snapshot(TestClient client)
    {
        var user = client.User;
        var owned = user.OwnedCharacters
            .OrderBy(character => character.characterId)
            .Select(character => $"{character.characterId}:{character.level}:{character.skinId}:{character.equipedPosition}");
        return string.Join(" ", owned) + " | " + string.Join(",", user.EquippedCharactersID) + " | " + string.Join(",", user.OwnedSkinsId.Order())
            + $" | {user.Avatar} {user.Coins} {user.Gems} {user.PowerPoints} {user.CharacterPoints}";
    }
}
