using Torvane.Engine.Scenes;
using Torvane.Game.Hud;
using Torvane.Game.Match;
using Torvane.Testing;
using Torvane.Testing.Networking;
using Torvane.Game.Tests.Support;
using Torvane.Shared;

namespace Torvane.Game.Tests.Hud;

/// <summary>The HUD in whole sessions, from the lobby to play, on a match server or in a game that hosts its match.</summary>
public sealed class PlayerUIControllerSessionTests : IDisposable
{
    private readonly LocalMatchServer table = new();

    public void Dispose() => table.Dispose();

    /// <summary>The player touches a card of the pick that follows the intro, once the row is dealt.</summary>
    private void PickCard(TestClient game)
    {
        var pick = game.Test.World.RequireSingleton<PlayerUIController>().CardSelectionController;
        table.RunUntil(() => pick is { IsShown: true, Enabled: true }, patience: 15);
        game.Test.Click(pick.CardsObjects[0].TargetCanvas);
    }

    [Theory]
    [InlineData(MatchMode.NORMAL, "Marisol")]
    [InlineData(MatchMode.TUTORIAL_2, "ROOKIE")]
    public void The_player_is_named_in_slot_0_and_its_count_down_alone_starts_play(MatchMode mode, string ownName)
    {
        var host = table.Host("Marisol", mode);
        table.RunUntil(() => LocalMatchServer.Local(host) is { StadiumShown: true }, patience: 30);

        var hud = host.Test.World.RequireSingleton<PlayerUIController>();
        var referee = LocalMatchServer.Local(host)!.MatchManager!;
        var rival = LocalMatchServer.Shown(host, 1)!;
        Assert.Equal(ownName, hud.UserProfiles[0].NameText.Text);
        Assert.Equal(mode == MatchMode.NORMAL ? rival.PlayerName : "TRAINER", hud.UserProfiles[1].NameText.Text);
        Assert.True(referee.MatchEnd);

        // Nobody asks for play but the count-down that follows the intro, and the card pick before it.
        if (mode == MatchMode.NORMAL)
            PickCard(host);

        table.RunUntil(() => !referee.MatchEnd, patience: 12);
        Assert.Equal(hud.GoalMultiplierSprites[0], hud.TeamGoalMultiplierImages[0].Texture);
        Assert.True(hud.FightBallSection.Active);
    }

    [Fact]
    public void Two_players_and_a_watcher_each_see_the_names_where_their_side_puts_them_and_the_same_clock()
    {
        var home = table.Arrive("Marisol");
        var away = table.Arrive("Tobias");
        table.RunUntil(() => new[] { home, away }.All(game => LocalMatchServer.Local(game) is { StadiumShown: true }), patience: 30);
        var referee = Assert.Single(table.Matches.Matches).MatchManager!;
        PickCard(home);
        PickCard(away);
        table.RunUntil(() => !referee.MatchEnd, patience: 12);

        var watcher = table.Arrive("Ines");
        watcher.Press("LOBBY_FRIENDS");
        watcher.Press("LOBBY_WATCH_ANY");
        table.RunUntil(() => LocalMatchServer.Local(watcher) is { StadiumShown: true }, patience: 15);
        table.Run(1);

        var huds = new[] { home, away, watcher }.Select(game => game.Test.World.RequireSingleton<PlayerUIController>()).ToArray();
        string[][] names = [["Marisol", "Tobias"], ["Tobias", "Marisol"], ["Marisol", "Tobias"]];
        Assert.Equal(names, huds.Select(hud => hud.UserProfiles.Select(profile => profile.NameText.Text).ToArray()));
        Assert.All(huds, hud => Assert.Equal(huds[0].TimeText.Text, hud.TimeText.Text));
        Assert.NotEqual("00:00", huds[2].TimeText.Text);

        // The race goes on as the watcher looks: both sides' runners near the ball on its bars as on team 0's player's.
        var runner = away.Test.CopyOf(referee.Characters[MatchManager.TeamSize + 1]!)!;
        LocalMatchServer.In(away, () =>
        {
            runner.CmdFightBallPerformed();
            runner.CmdFightBallPerformed();
        });
        table.Run(0.5f);
        var (watched, played) = (huds[2].TeamFightBallFill, huds[0].TeamFightBallFill);
        Assert.InRange(watched[1].Fill, 0.05f, 1);
        Assert.Equal((played[0].Fill, played[1].Fill), (watched[0].Fill, watched[1].Fill), new FillTolerance());
    }

    private sealed class FillTolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.1f && MathF.Abs(x.Item2 - y.Item2) < 0.1f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
