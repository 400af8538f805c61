using Torvane.Game.Backend.Authentication;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;

namespace Torvane.Game.Tests.Session;

/// <summary>A match server or the backend goes away in the middle of a match, and the player is left in good order.</summary>
public sealed class LostServiceTests : IDisposable
{
    private readonly LocalMatchServer table = LocalMatchServer.Lasting(60);

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_match_server_killed_in_play_leaves_its_players_at_a_message_and_then_at_home_with_their_profiles_intact()
    {
        var (home, away) = InPlay();
        var before = Profile(home);

        table.Kill();
        foreach (var game in new[] { home, away })
            table.RunUntil(() => AtHome(game), patience: 15);
        var messages = LocalMatchServer.Messages(home);
        table.RunUntil(() => messages.MessagePanel.Active, patience: 5);

        Assert.Equal(MirrorMessagesManager.ConnectionLostKey, messages.messagePanelText.Key);
        table.RunUntil(() => !home.Loading.IsUp, patience: 10);
        Assert.Null(home.Error);
        Assert.Equal(before, Profile(home));
        Assert.Equal(before, Profile(home, home.Booked));
        Assert.False(string.IsNullOrEmpty(home.Device.Secrets.GetValueOrDefault(StoredAccount.PASSWORD)));
    }

    /// <summary>Two players who meet and see their match begin.</summary>
    private (TestClient Home, TestClient Away) InPlay()
    {
        var home = table.Arrive("Marisol");
        var away = table.Arrive("Tobias");
        table.RunUntil(() => new[] { home, away }.All(game => LocalMatchServer.Local(game) is { StadiumShown: true }), patience: 30);
        LocalMatchServer.In(home, () => LocalMatchServer.Local(home)!.InitializeMatchManager());
        table.RunUntil(() => LocalMatchServer.Local(home)!.MatchManager is { MatchEnd: false });
        table.Run(2);
        return (home, away);
    }

    private static bool AtHome(TestClient game) =>
        game.Test.World.Scenes.Find(SceneNames.Stadium) is null && game.Test.World.Singleton<HomeManager>() is { IsStartupOver: true };

    /// <summary>What the player owns, as the game holds it, or as the backend does.</summary>
    private static string Profile(TestClient game, Shared.Rest.UserDataDTO? booked = null)
    {
        var user = game.User;
        var characters = string.Join(',', user.OwnedCharacters.OrderBy(owned => owned.characterId).Select(owned => $"{owned.characterId}:{owned.level}"));
        return booked is null
            ? $"{user.Coins} {user.Gems} {user.Crowns} {characters}"
            : $"{booked.coins} {booked.gems} {booked.crowns} "
                + string.Join(',', booked.ownedCharacters.OrderBy(owned => owned.characterId).Select(owned => $"{owned.characterId}:{owned.level}"));
    }
}
