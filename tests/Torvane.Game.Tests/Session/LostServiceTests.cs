using Torvane.Game.Backend;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Services;
using Torvane.Game.Session;
using Torvane.Game.Tests.Faults;
using Torvane.Game.Tests.Support;
using Torvane.Shared.Economy;

namespace Torvane.Game.Tests.Session;

/// <summary>A match server or the backend goes away in the middle of a match, and the player is left in good order.</summary>
public sealed class LostServiceTests : IDisposable
{
    /// <summary>Long enough for the server to go while play runs, short enough for the match to end soon after.</summary>
    private const float Duration = 8;

    private readonly LocalMatchServer table = LocalMatchServer.Lasting(Duration);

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

    [Fact]
    public void A_backend_killed_in_play_leaves_the_match_to_its_results_then_the_player_at_a_message_and_home_once_it_is_back()
    {
        var (home, away) = InPlay();
        var before = Profile(home);
        var crowns = home.User.Crowns;

        var pilots = new[] { new PilotedGame(home, 0, seed: 1), new PilotedGame(away, 1, seed: 2) };
        table.Backend.Kill();
        table.RunUntil(
            () =>
            {
                Array.ForEach(pilots, pilot => pilot.Tend());
                return pilots.All(pilot => pilot.Results.Count > 0);
            },
            patience: 400);
        table.Server.Log.ExpectError("Error While Sending");

        // Back from the results, the home screen cannot load: the player is told so, and tries again once it is back.
        LocalMatchServer.In(home, () => LocalMatchServer.Local(home)!.DisconnectGame());
        table.RunUntil(() => home.Test.World.Singleton<ErrorScreenController>() is { ErrorScreen.Active: true }, patience: 15);
        home.Log.ExpectError("Error While Sending");
        Assert.Equal("START_ERROR", home.Error);
        var sent = Sent(table.Server);
        table.Backend.Restart();

        // The server sends the result again until the backend, back, has it.
        table.RunUntil(() => Sent(table.Server) > sent, patience: WebRequestManager.ResultRetryMaxDelay + 1);
        home.Press("ERROR_OK");
        table.RunUntil(() => AtHome(home) && !home.Loading.IsUp, patience: 30);

        // The game's copy is as it was, since this view of the results books nothing; the backend's has the match, once.
        var gained = MatchRewards.PlayerCrownsAfter(crowns, pilots[0].Results.Single().CharactersCrowns.Sum()) - crowns;
        Assert.Null(home.Error);
        Assert.Equal(before, Profile(home));
        Assert.Equal(before, Profile(home, home.Booked, gained));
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

    /// <summary>The requests of a server that its backend has accepted.</summary>
    private static int Sent(TestClient server) => server.Log.Lines.Count(line => line.StartsWith("Success Uploading Data", StringComparison.Ordinal));

    private static bool AtHome(TestClient game) =>
        game.Test.World.Scenes.Find(SceneNames.Stadium) is null && game.Test.World.Singleton<HomeManager>() is { IsStartupOver: true };

    /// <summary>What the player owns, as the game holds it, or as the backend does, less crowns that it gained since.</summary>
    private static string Profile(TestClient game, Shared.Rest.UserDataDTO? booked = null, int gained = 0)
    {
        var user = game.User;
        var characters = string.Join(',', user.OwnedCharacters.OrderBy(owned => owned.characterId).Select(owned => $"{owned.characterId}:{owned.level}"));
        return booked is null
            ? $"{user.Coins} {user.Gems} {user.Crowns - gained} {characters}"
            : $"{booked.coins} {booked.gems} {booked.crowns - gained} "
                + string.Join(',', booked.ownedCharacters.OrderBy(owned => owned.characterId).Select(owned => $"{owned.characterId}:{owned.level}"));
    }
}
