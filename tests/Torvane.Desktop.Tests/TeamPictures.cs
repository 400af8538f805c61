/*
 * Steps through the team screen's character and club views, photographing each and failing if any
 * text is cut short. OpenHome prepares a profile in which the locked, owned and benched cases all
 * occur, and the test then clicks from one to the next. Every click acts on the view left by the
 * one before, so the order matters. Some stops also check that buttons don't lie over the panels.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Stadiums;
using Torvane.Game.Frontend.Team;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

/// <summary>The team screen's views, in every language, with a profile of our own.</summary>
public sealed class TeamPictures(Studio studio)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_team_screen_fits_its_texts_in_every_language(int language) => studio.Run(test =>
    {
        var home = OpenHome(test, language);
        var roster = test.World.RequireSingleton<HomeManager>().Node.FindBelow<CharactersSelectionController>().Single();

        home.OpenTeamMenu(1);
        test.Run(1.5f);
        // Look lets the world run for 0.6 s before the picture, so most clicks below need no wait
        // of their own.
        Look(test, $"team-character-{language}");

        // The arrows and buttons along the bottom stand between the two panels, clear of both.
        var bottom = home.Screen.NextCharacterArrow.ParentWidget!.Children.OfType<Widget>().Where(button => button.IsShown);
        Assert.All(bottom, button => Assert.False(button.ScreenRect.Overlaps(roster.View.SideArea.ScreenRect) || button.ScreenRect.Overlaps(roster.View.ListArea.ScreenRect)));
        test.Click(roster.View.EditCharacterSections.Buttons[1]);
        Look(test, $"team-skins-{language}");
        // Locked is not enough: the skin must also be on show to be clicked.
        test.Click(roster.CharacterSkinsController.Buttons.First(skin => skin.IsShown && skin.IsLocked));
        Look(test, $"team-skin-buy-{language}");
        test.Click(roster.CharacterButtons.First(card => card.IsLocked && card.IsShown));
        Look(test, $"team-locked-character-{language}");
        test.Click(roster.View.EditCharacterSections.Buttons[0]);
        // One step back and one forward work both arrows of the filter and should end where it
        // began, with the benched character's card in the list again.
        test.Click(roster.View.Filter.Previous);
        test.Click(roster.View.Filter.Next);
        test.Click(roster.CharacterButtons.Single(card => card.CharacterID == GameContent.StarterIds[2]));
        Look(test, $"team-must-change-club-{language}");
        test.Click(roster.View.BrowseBar.Buttons[0]);
        Look(test, $"team-clubs-{language}");
        var formation = test.World.RequireSingleton<StadiumView>().FormationButton;
        // Without this check, a hidden button could pass the overlap test below without proving
        // anything.
        Assert.True(formation.IsShown);
        Assert.False(formation.ScreenRect.Overlaps(roster.View.ListArea.ScreenRect));
        test.Click(roster.View.EditTeamSections.Buttons[1]);
        Look(test, $"team-club-sums-{language}");
        var locked = roster.TeamButtons.First(club => club.IsLocked);
        test.Click(locked);
        Look(test, $"team-locked-club-{language}");
    });

    /// <summary>The home's profile with a character on the bench and enough points to unlock a club.</summary>
    private static HomeManager OpenHome(TestWorld test, int language) => HomePictures.OpenHome(test, language, profile =>
    {
        // The same starter whose card the test clicks for the picture about changing clubs; the
        // two must stay in step.
        int benched = GameContent.StarterIds[2];
        profile.characterPoints = 560;
        // The count is read before the character is added: with two owned already, the level is 3
        // + 2 = 5 and the crowns are 40 * 2 = 80. The position of -1 puts the character on the
        // bench.
        profile.ownedCharacters.Add(new OwnedCharacterDTO(benched)
        {
            equipedPosition = -1,
            level = 3 + profile.ownedCharacters.Count,
            crowns = 40 * profile.ownedCharacters.Count,
            type = StaticData.Instance.CharactersPrefab[benched].Type,
        });
        // Skins are owned separately from characters, so the character's skin 0 is added as well.
        profile.ownedSkinsId.Add(new SkinKey(benched, 0).ToString());
    });

    private void Look(TestWorld test, string name) => studio.Look(test, $"home/{name}", settle: 0.6f);
}
