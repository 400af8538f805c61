using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Input;
using Torvane.Game.Hud;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Desktop.Tests.Match;

/// <summary>The match's controls in the real window: in the race, with the ball, aiming a pass and defending.</summary>
public sealed class ControlsPictures(Studio studio)
{
    /// <summary>A pixel of the pitch, clear of every control.</summary>
    private static readonly Vector2 OnPitch = new(640, 420);

    [Fact]
    public Task The_controls_follow_the_ball() => studio.Run(_ =>
    {
        using var match = new TestMatch();
        match.HoldBots();
        var client = match.Home;
        var camera = MatchView.Open(match, client, 0);
        MatchView.Show(client, camera);
        match.RunUntil(() => !camera.Animation.IsPlaying);
        var hud = client.World.Singleton<PlayerUIController>()!;
        client.Act(() =>
        {
            hud.CanFightBall = true;
            hud.ActiveUI(-1);
        });
        match.Step();
        studio.Photograph(client, "controls-race");

        match.WinRace(client, match.Referee.Characters[1]!);
        match.Run(0.3f);
        studio.Photograph(client, "controls-own-half");

        client.World.Input.Send(new KeyPressed(Key.D));
        match.Run(0.7f);
        client.World.Input.Send(new KeyReleased(Key.D));
        match.Run(0.2f);
        studio.Photograph(client, "controls-attack");

        client.World.Input.Send(new PointerMoved(OnPitch));
        client.World.Input.Send(new KeyPressed(Key.MouseRight));
        match.Step(2);
        client.World.Input.Send(new PointerMoved(OnPitch + new Vector2(160, 120)));
        match.Run(0.4f);
        studio.Photograph(client, "controls-pass-aim");
        client.World.Input.Send(new KeyReleased(Key.MouseRight));
        match.Step(2);

        client.Act(() => hud.ActiveUI(1));
        match.Step();
        studio.Photograph(client, "controls-defence");
        client.Act(() => hud.ExitDialog.Active = true);
        match.Run(0.5f);
        studio.Photograph(client, "controls-leave");
    });
}
