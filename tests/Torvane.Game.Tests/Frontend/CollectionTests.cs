using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend;
using Torvane.Game.Frontend.Collection;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

public sealed class CollectionTests
{
    [Fact]
    public void A_locked_character_is_unlocked_through_the_confirmation_and_its_reveal_and_stays_unlocked_after_a_restart()
    {
        using var backend = TestBackend.StartingWith(new Funds(Gems: 100, CharacterPoints: 2000));
        using var client = TestClient.LoggedIn(backend);
        var view = client.Test.World.RequireSingleton<CollectionView>();
        var collection = client.Test.World.RequireSingleton<CollectionController>();
        var screen = collection.Screen;
        client.Test.Click(view.HubButton);
        client.Test.Run(1);
        Assert.Equal((1, 14), (collection.OwnedClubs, collection.MaxClubs));
        Assert.Equal(client.User.OwnedCharacters.Count, collection.OwnedCharacters);
        Assert.Equal(StaticData.Instance.CharactersPrefab.Length, collection.MaxCharacters);
        Assert.Equal(client.User.OwnedSkinsId.Count.ToString(CultureInfo.InvariantCulture), screen.Skins.ActualText.Text);

        // A captain makes two entries, its club's and its own.
        var captain = StaticData.Instance.CharactersPrefab.First(character => character.IsCaptain && character.Team == Club.ZENTH);
        Assert.False(collection.Sections[CollectionController.Clubs].Entries.Single(entry => entry.CharacterID == captain.Id).IsLocked);
        Assert.Single(collection.Sections.Skip(1).SelectMany(section => section.Entries), entry => entry.CharacterID == captain.Id);

        client.Test.Click(screen.Tabs[CollectionController.Defenders]);
        client.Test.RunUntil(() => !screen.Scroll.IsMoving);
        var defenders = collection.Sections[CollectionController.Defenders];
        var locked = defenders.Entries.First(entry => entry is { IsLocked: true, Type: 0, ObtainMethod: ObtainMethod.BUY });
        int owned = defenders.Owned;
        client.Test.Click(locked);
        client.Test.Run(0.5f);
        var info = screen.InfoPanel;
        Assert.True(info.IsOpen);
        Assert.Equal((true, false), (info.UnlockButton.Active, info.DailyRewardUnlockText.Active));
        Assert.Equal(Prices.GENERIC_UNLOCK_COST.ToString(CultureInfo.InvariantCulture), info.UnlockCostText.Text);

        client.Test.Click(info.UnlockButton);
        client.Test.Run(0.5f);
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        client.Test.Click(popUp.Section(ConfirmationType.UNLOCK_PLAYER).OkButton!);
        var reveal = client.Test.World.RequireSingleton<GainRewardsController>();
        Assert.True(reveal.IsOpen);
        Assert.False(locked.IsLocked);
        Assert.Equal(owned + 1, defenders.Owned);
        Assert.Equal(client.User.OwnedCharacters.Count.ToString(CultureInfo.InvariantCulture), screen.Players.ActualText.Text);
        client.Test.Run(3);
        client.Test.Click(reveal.ContinueButton);
        client.Test.RunUntil(() => !reveal.IsOpen && !client.Requests.IsBusy);
        client.Test.Run(0.5f);
        Assert.True(screen.Switch.CanvasGroup.Interactable);

        var booked = client.Booked;
        Assert.Contains(booked.ownedCharacters, character => character.characterId == locked.CharacterID);
        Assert.Equal((booked.characterPoints, booked.gems), (client.User.CharacterPoints, client.User.Gems));

        client.Test.Tap(Engine.Input.Key.Escape);
        Assert.False(view.IsOpen);
        Assert.True(client.Home.MainMenuUI.CanvasGroup.Interactable);
        client.Dispose();
        using var again = new TestClient(backend, client.Device).WaitForProfile();
        var shown = again.Test.World.RequireSingleton<CollectionController>();
        var entry = shown.Sections[CollectionController.Defenders].Entries.Single(entry => entry.CharacterID == locked.CharacterID);
        Assert.False(entry.IsLocked);
        Assert.Equal(owned + 1, shown.Sections[CollectionController.Defenders].Owned);
    }

    /// <summary>Each tab brings its section into view and is marked, the last too, which the end of the list holds short of the top.</summary>
    [Fact]
    public void Each_section_tab_scrolls_to_its_section_and_stays_marked()
    {
        using var backend = new TestBackend();
        using var client = TestClient.LoggedIn(backend);
        var view = client.Test.World.RequireSingleton<CollectionView>();
        var screen = client.Test.World.RequireSingleton<CollectionController>().Screen;
        client.Test.Click(view.HubButton);
        client.Test.Run(1);
        foreach (int section in new[] { CollectionController.Attackers, CollectionController.Defenders, CollectionController.Clubs, CollectionController.MidFielders, CollectionController.GoalKeepers })
        {
            client.Test.Click(screen.Tabs[section]);
            client.Test.RunUntil(() => !screen.Scroll.IsMoving);
            client.Test.Run(0.2f);
            Assert.Equal(section, screen.Tabs.FindIndex(tab => tab.IsOn));
            Assert.Equal(section, screen.SectionTitles.FindIndex(title => title.Active));
        }
    }

    [Fact]
    public void A_character_won_elsewhere_says_where_and_offers_no_unlock()
    {
        using var backend = new TestBackend();
        using var client = TestClient.LoggedIn(backend);
        var collection = client.Test.World.RequireSingleton<CollectionController>();
        client.Test.Click(client.Test.World.RequireSingleton<CollectionView>().HubButton);
        client.Test.Run(1);
        var won = collection.Sections.Skip(1).SelectMany(section => section.Entries)
            .First(entry => entry.IsLocked && entry.ObtainMethod != ObtainMethod.BUY);
        collection.Screen.Scroll.ScrollTo(won, glides: false);
        client.Test.Run(0.5f);
        client.Test.Click(won);
        var info = collection.Screen.InfoPanel;
        Assert.False(info.UnlockButton.Active);
        Assert.Equal(won.ObtainMethod == ObtainMethod.DAILY_REWARDS, info.DailyRewardUnlockText.Active);
        Assert.Equal(won.ObtainMethod == ObtainMethod.EVENTS, info.EventsUnlockText.Active);
        client.Test.Tap(Engine.Input.Key.Escape);
        Assert.False(info.IsOpen);
        Assert.True(client.Test.World.RequireSingleton<CollectionView>().IsOpen);
    }

    [Fact]
    public void A_club_shows_its_own_stadium_in_3D_at_its_best_and_closing_brings_back_the_players_own()
    {
        using var backend = new TestBackend();
        using var client = TestClient.LoggedIn(backend);
        var collection = client.Test.World.RequireSingleton<CollectionController>();
        var fields = client.Test.World.RequireSingleton<Game.Frontend.Stadiums.StadiumView>().Fields;
        var equipped = fields.EquipedStadium;
        client.Test.Click(client.Test.World.RequireSingleton<CollectionView>().HubButton);
        client.Test.Run(1);
        var club = collection.Sections[CollectionController.Clubs].Entries.First(entry => entry.IsLocked);
        collection.Screen.Scroll.ScrollTo(club, glides: false);
        client.Test.Run(0.5f);
        client.Test.Click(club);
        client.Test.Run(0.5f);
        var info = collection.Screen.InfoPanel;
        var camera = client.Home.Field.StadiumPreviewCamera;
        Assert.True(info.StadiumRender.IsShown);
        Assert.True(camera.Enabled);
        Assert.Equal(club.Team, fields.ShownStadium!.Club);
        Assert.Equal(StadiumLvlController.TopLevel, fields.ShownStadium.CurrentLevel);
        Assert.True(fields.ShownStadium.Node.ActiveInHierarchy);
        Assert.False(client.Home.Field.Fog.Enabled);
        Assert.DoesNotContain(client.Home.Field.PlayerToEditLocation, platform => camera.Sees(platform));

        // The circling camera shows the ground from another side a moment later.
        var pose = camera.Node.Position;
        client.Test.Run(1);
        Assert.NotEqual(pose, camera.Node.Position);

        client.Test.Click(info.CloseButton!);
        Assert.False(info.IsOpen);
        client.Test.Run(0.2f);
        Assert.False(camera.Enabled);
        Assert.Same(equipped, fields.ShownStadium);
        Assert.True(fields.ShownStadium!.Node.ActiveInHierarchy);
        Assert.False(client.Home.InStadiumView);
        Assert.True(client.Home.Field.Fog.Enabled);
    }

    [Fact]
    public void A_skin_of_an_owned_character_is_bought_from_the_collection_and_a_levelled_character_shows_its_level()
    {
        using var backend = TestBackend.StartingWith(new Funds(Coins: 5_000, Gems: 2_000, PowerPoints: 500));
        using var client = TestClient.LoggedIn(backend);
        var collection = client.Test.World.RequireSingleton<CollectionController>();
        var roster = collection.Roster;
        Assert.Equal(roster.CharacterButtons.Count(), collection.MaxCharacters);
        Assert.Equal(roster.CharacterSkinsController.MaxSkins, collection.CharacterSkinsController.Buttons.Count());

        client.Test.Click(client.Test.World.RequireSingleton<CollectionView>().HubButton);
        client.Test.Run(1);
        var entry = collection.Sections.Skip(1).SelectMany(section => section.Entries)
            .First(entry => !entry.IsLocked && client.User.EquippedCharactersID.Contains(entry.CharacterID));
        collection.Screen.Scroll.ScrollTo(entry, glides: false);
        client.Test.Run(0.5f);
        client.Test.Click(entry);
        client.Test.Run(0.5f);
        var skins = collection.CharacterSkinsController;
        var info = collection.Screen.InfoPanel;
        Assert.All(skins.Buttons, button => Assert.Equal(button.CharacterId == entry.CharacterID, button.Active));
        Assert.Equal("1", info.SkinsOwnedText.Text);
        var locked = skins.Buttons.First(button => button is { Active: true, IsLocked: true, Club: Club.NONE, ObtainMethod: ObtainMethod.BUY });
        skins.SkinsScroll.ScrollTo(locked, glides: false);
        client.Test.Run(0.5f);
        client.Test.Click(locked);
        Assert.Equal(locked.SkinId, info.Preview!.SkinId);
        Assert.True(skins.UnlockSkinButton.Active);
        Assert.False(info.UnlockButton.Active);
        int gems = client.User.Gems;

        client.Test.Click(skins.BuyButton);
        client.Test.Run(0.5f);
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        client.Test.Click(popUp.Section(ConfirmationType.UNLOCK_SKIN).OkButton!);
        client.TakeRewards();

        Assert.Equal(gems - locked.GemsCost, client.User.Gems);
        Assert.False(locked.IsLocked || skins.UnlockSkinButton.Active);
        Assert.Equal("2", info.SkinsOwnedText.Text);
        Assert.Contains(locked.Id, client.Booked.ownedSkinsId);
        Assert.Equal(client.User.Gems, client.Booked.gems);
        Assert.Equal(client.User.OwnedSkinsId.Count.ToString(CultureInfo.InvariantCulture), collection.Screen.Skins.ActualText.Text);

        // The team screen's level-up shows on the entry.
        client.Test.Tap(Engine.Input.Key.Escape);
        client.Test.Tap(Engine.Input.Key.Escape);
        var card = roster.CharacterButtons.Single(card => card.CharacterID == entry.CharacterID);
        client.Test.Run(1);
        client.Test.Click(client.Home.Screen.HomePlayerButtons[Array.IndexOf(client.User.EquippedCharactersID, entry.CharacterID)]);
        client.Test.Run(1.5f);
        var stats = roster.SelectedCharacterStatsController;
        client.Test.Click(stats.ImproveButton);
        client.Test.Run(0.5f);
        client.Test.Click(popUp.Section(ConfirmationType.IMPROVE_CHARACTER).OkButton!);
        client.Test.Run(0.5f);
        Assert.Equal(card.Lvl, entry.Lvl);
        Assert.Contains(card.Lvl.ToString(CultureInfo.InvariantCulture), entry.LvlText.Text, StringComparison.Ordinal);
    }
}
