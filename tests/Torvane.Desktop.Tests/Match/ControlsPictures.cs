/*
 * Photographs one client's controls from the race through possession to defence, with key and
 * pointer events sent as a player would cause them. The bots are held, and the stadium intro has
 * to finish before the HUD is touched. The race and defence layouts are set directly on the HUD,
 * whereas possession comes from winning the ball.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Input;
using Torvane.Game.Hud;
using Torvane.Game.Match;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Desktop.Tests.Match;

/// <summary>The match's controls in the real window: in the race, with the ball, aiming a pass and defending.</summary>
public sealed class ControlsPictures(Studio studio)
{
    /// <summary>A pixel of the pitch, clear of every control.</summary>
    private static readonly Vector2 OnPitch = new(640, 420);

    [Theory]
    [InlineData("home", 0)]
    [InlineData("away", 1)]
    public Task The_controls_follow_the_ball(string name, int team) => studio.Run(_ =>
    {
        using var match = new TestMatch();
        match.HoldBots();
        var client = team == 0 ? match.Home : match.Away;
        var camera = MatchView.Open(match, client, team);
        MatchView.Show(client, camera);
        match.RunUntil(() => !camera.Animation.IsPlaying);
        var hud = client.World.Singleton<PlayerUIController>()!;
        client.Act(() =>
        {
            hud.CanFightBall = true;
            hud.ActiveUI(-1);
        });
        match.Step();
        studio.Photograph(client, $"controls-{name}-race");

        match.WinRace(client, match.Referee.Characters[(team * MatchManager.TeamSize) + 1]!);
        match.Run(0.3f);
        studio.Photograph(client, $"controls-{name}-own-half");

        // D is held for 0.7 seconds and let go before the picture, which shows the controls after
        // the move and not during it.
        client.World.Input.Send(new KeyPressed(Key.D));
        match.Run(0.7f);
        client.World.Input.Send(new KeyReleased(Key.D));
        match.Run(0.2f);
        studio.Photograph(client, $"controls-{name}-attack");

        client.World.Input.Send(new PointerMoved(OnPitch));
        client.World.Input.Send(new KeyPressed(Key.MouseRight));
        match.Step(2);
        // The aim is a drag, here from (640, 420) to (800, 540); the two steps before it let the
        // press register at the starting point.
        client.World.Input.Send(new PointerMoved(OnPitch + new Vector2(160, 120)));
        match.Run(0.4f);
        studio.Photograph(client, $"controls-{name}-pass-aim");
        client.World.Input.Send(new KeyReleased(Key.MouseRight));
        match.Step(2);

        // Only the HUD is told that the other side has the ball; for the home player this is
        // ActiveUI(1).
        client.Act(() => hud.ActiveUI(1 - team));
        match.Step();
        studio.Photograph(client, $"controls-{name}-defence");
        client.Act(() => hud.ExitDialog.Active = true);
        match.Run(0.5f);
        studio.Photograph(client, $"controls-{name}-leave");
    });
}
