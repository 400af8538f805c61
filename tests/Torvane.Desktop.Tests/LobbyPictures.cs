/*
 * Takes pictures of the match lobby and its private matches without starting the whole game. The
 * test attaches the settings, data, user and language services itself, then the lobby, and feeds
 * it players and results by direct calls. The states build on one another, from searching to a
 * refused code, so their order matters. Look photographs each one and fails on clipped text.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Ui;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Game.Session;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

public sealed class LobbyPictures(Studio studio)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_lobby_and_the_private_matches_fit_their_texts_in_every_language(int language) => studio.Run(test =>
    {
        var content = GameContent.Load(test.World.Platform.Content.Folder);
        test.World.GetSystem<Wardrobe>().Stock(content);
        test.Attach(new DevelopperSettings(new Game.LaunchOptions()));
        test.Attach(new StaticData(content));
        test.Attach(new UserData());
        test.Attach(new Internationalization());
        Internationalization.SetLangIndexAndUpdateScene(language);
        // Attached last, when the content, the user data and the language are already in place.
        var lobby = test.Attach(new UiLobby());

        var home = Player("Marisol", 7, [21, 25, 12, 6]);
        var away = Player("Tobias", 3, [2, 19, 13, 4]);
        Show(lobby.Sides[0], home);
        Look(test, lobby, $"lobby-searching-{language}");

        Show(lobby.Sides[1], away);
        lobby.UpdateSpectatorsCount(2);
        lobby.MatchFound(3);
        Look(test, lobby, $"lobby-found-{language}");

        test.Click(lobby.FriendsButton);
        lobby.HostSuccess(true, "K7Q2Z");
        Look(test, lobby, $"lobby-private-{language}");
        // Zip pairs the seats with the two players and stops at the shorter list, so any further
        // seat would stay as it is.
        foreach (var (seat, player) in lobby.PrivatePlayers.Zip([home, away]))
        {
            seat.Active = true;
            seat.SetPlayer(player);
            seat.SetReady(true);
        }

        Look(test, lobby, $"lobby-private-full-{language}");
        lobby.JoinGameResult(MatchResult.NotExists, "ABCDE");
        Look(test, lobby, $"lobby-private-refused-{language}");
    });

    private static MirrorPlayer Player(string name, int avatar, int[] team) => new()
    {
        PlayerName = name,
        AvatarIndex = avatar,
        StadiumIndex = avatar,
        EquipedCharacters = [.. team.Select(id => new OwnedCharacterDTO(id))],
    };

    private static void Show(UiLobby.PlayerSide side, MirrorPlayer player)
    {
        side.Profile.AssignValues(player);
        side.ShowTeam(player.EquipedCharacters);
        side.Occupied(true);
    }

    private void Look(TestWorld test, UiLobby lobby, string name)
    {
        test.Run(0.6f);
        // The picture is taken before the check, so it is there to look at when the check fails.
        // Labels that are not shown are left out, since nobody sees their clipping.
        studio.Photograph(test, name);
        Assert.DoesNotContain(lobby.Node.SelfAndDescendants(), node => node is Label { IsShown: true, IsClipped: true });
    }
}
