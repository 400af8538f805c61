/*
 * Walks through the formation, stadium and collection screens in one world per language and takes
 * a picture at each stop. HomePictures.OpenHome starts the game with a made-up profile, and the
 * views are then fetched as singletons of that world. The steps form one path: screens and panels
 * are closed before the next is opened, and the runs between them give transitions time to end.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Scenes;
using Torvane.Game.Frontend.Collection;
using Torvane.Game.Frontend.Stadiums;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

/// <summary>The collection, the stadium levels and the formation board, in every language.</summary>
public sealed class CollectionPictures(Studio studio)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_collection_stadiums_and_formation_fit_their_texts_in_every_language(int language) => studio.Run(test =>
    {
        var home = HomePictures.OpenHome(test, language);
        var stadiums = test.World.RequireSingleton<StadiumView>();
        var collection = test.World.RequireSingleton<CollectionView>();
        test.Run(0.5f);
        Look(test, $"home-collection-button-{language}");
        home.OpenTeamMenu(1);
        test.Run(1.5f);
        stadiums.FormationButton.Press();
        Look(test, $"formation-{language}");
        stadiums.Board.Active = false;
        home.ActivateStadiumView();
        test.Run(2);
        Look(test, $"stadium-levels-{language}");
        stadiums.Fields.PrevisualizeLevel(4);
        test.Run(1);
        Look(test, $"stadium-preview-{language}");
        home.DeActivateStadiumView();
        home.CloseTeamMenu();
        test.Run(1);

        collection.HubButton.Press();
        test.Run(1);
        Look(test, $"collection-{language}");
        var controller = test.World.RequireSingleton<CollectionController>();
        controller.NavigateToPos(2);
        test.Run(1);
        Look(test, $"collection-midfielders-{language}");
        var locked = controller.Sections[CollectionController.Defenders].Entries.First(entry => entry.IsLocked);
        locked.Press();
        test.Run(1);
        Look(test, $"collection-locked-character-{language}");
        controller.Screen.InfoPanel.Close();
        // Section 0 is left out, and the character must be unlocked and have more than four skin
        // buttons, so that its skin list is a long one. First throws if the profile owns no such
        // character.
        var owned = controller.Sections.Skip(1).SelectMany(section => section.Entries)
            .First(entry => !entry.IsLocked && controller.CharacterSkinsController.Buttons.Count(skin => skin.CharacterId == entry.CharacterID) > 4);
        owned.Press();
        test.Run(0.5f);
        // The skin must be on show, still locked and tied to no club; the filter on Active keeps
        // out buttons that are not shown for this character.
        controller.CharacterSkinsController.Buttons.First(skin => skin.Active && skin.IsLocked && skin.Club == Shared.Club.NONE).Press();
        test.Run(1);
        Look(test, $"collection-skins-{language}");
        controller.Screen.InfoPanel.Close();
        controller.Sections[CollectionController.Clubs].Entries.First().Press();
        test.Run(1);
        Look(test, $"collection-club-{language}");
    });

    private void Look(TestWorld test, string name) => studio.Look(test, $"home/{name}", settle: 0.6f);
}
