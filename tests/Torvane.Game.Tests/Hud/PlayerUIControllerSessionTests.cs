using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Hud;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared;

namespace Torvane.Game.Tests.Hud;

/// <summary>The HUD in a whole session: a game that hosts its match against the computer, from the lobby to play.</summary>
public sealed class PlayerUIControllerSessionTests : IDisposable
{
    private readonly LocalMatchServer table = new();

    public void Dispose() => table.Dispose();

    [Theory]
    [InlineData(MatchMode.NORMAL, "Marisol")]
    [InlineData(MatchMode.TUTORIAL_2, "ROOKIE")]
    public void The_player_is_named_in_slot_0_and_its_count_down_alone_starts_play(MatchMode mode, string ownName)
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, table.Backend.NewPlayerWithTeam("Marisol"));
        device.Calendar.Now = table.Backend.Calendar.Now;
        var host = new TestClient(table.Backend, device, new LaunchOptions { IsHost = true }).WaitForProfile();
        host.User.PrepareCharactersForMatch();
        host.User.MatchMode = mode;
        table.Players.Add(host);
        LocalMatchServer.In(host, () => AutoHostClient.Instance!.DecideMirrorConnection());
        table.RunUntil(() => LocalMatchServer.Local(host) is { StadiumShown: true }, patience: 30);

        var hud = host.Test.World.RequireSingleton<PlayerUIController>();
        var referee = LocalMatchServer.Local(host)!.MatchManager!;
        var rival = LocalMatchServer.Shown(host, 1)!;
        Assert.Equal(ownName, hud.UserProfiles[0].NameText.Text);
        Assert.Equal(mode == MatchMode.NORMAL ? rival.PlayerName : "TRAINER", hud.UserProfiles[1].NameText.Text);
        Assert.True(referee.MatchEnd);

        // Nobody asks for play but the count-down that follows the intro.
        table.RunUntil(() => !referee.MatchEnd, patience: 12);
        Assert.Equal(hud.GoalMultiplierSprites[0], hud.TeamGoalMultiplierImages[0].Texture);
        Assert.True(hud.FightBallSection.Active);
    }
}
