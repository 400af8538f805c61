using System.Globalization;
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Ui;
using Torvane.Game.Hud;
using Torvane.Game.Tests.Support;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Match;

/// <summary>A match played in the real window, with the mouse and keys worked as a person at the computer would.</summary>
public sealed class PlayByHandTests(Studio studio)
{
    /// <summary>A point of the pitch, clear of every control, in pixels from the window's top left corner.</summary>
    private const int PitchX = 640;
    private const int PitchY = 300;

    /// <summary>How far the mouse travels to aim, in pixels.</summary>
    private const int Aim = 220;

    private const int RaceTaps = 8;

    [Fact]
    public Task A_player_plays_from_the_kick_off_through_a_pass_and_a_shot() => studio.Run(_ =>
    {
        // Play begins only when this client's count-down asks for it, and the bots stand still.
        using var match = new TestMatch(bots: true, countDown: true);
        match.HoldBots();
        match.Register("MARISOL", "HALYKA");
        var client = match.Home;
        var camera = MatchView.Open(match, client, 0);
        MatchView.Show(client, camera);
        var hud = client.World.Singleton<PlayerUIController>()!;
        var pick = hud.CardSelectionController;
        var referee = match.Referee;

        // The intro's end deals the cards; the player clicks the first, and against bots that ends the pick.
        PlayUntil(match, client, () => pick is { IsShown: true, Enabled: true }, patience: 15);
        Click(client, pick.CardsObjects[0].TargetCanvas);
        PlayUntil(match, client, () => !pick.IsShown, patience: pick.CardToCornerDelay + 4);

        // The race's button is there through the count-down but does not answer until "GO!".
        studio.Xdotool("mousemove", Text(PitchX), Text(PitchY));
        PlayUntil(match, client, () => hud.TopPanel.Active, patience: 3);
        studio.Xdotool("key", "space");
        Play(match, client, frames: 4);
        Assert.Equal(0, referee.Team0FightCounter);
        PlayUntil(match, client, () => hud.CanFightBall, patience: 5);

        // "GO!" sent the one request that starts play.
        PlayUntil(match, client, () => !referee.MatchEnd, patience: 1);
        for (var tap = 0; tap < RaceTaps; tap++)
        {
            studio.Xdotool("key", "space");
            Play(match, client, frames: 2);
        }

        PlayUntil(match, client, () => referee.CharacterWithBall is { TeamNumber: 0 });
        var passer = referee.CharacterWithBall!;
        var mate = referee.Characters[passer.CharIndex == 1 ? 2 : 1]!;
        studio.Photograph(client, "hud/play-by-hand-kick-off");
        Assert.Equal(["MARISOL", "HALYKA"], hud.UserProfiles.Select(plate => plate.NameText.Text));

        // The right button holds the pass, and the mouse points it at the team-mate: up the screen is away from the camera.
        var way = Vector2.Normalize(new Vector2(mate.Node.Position.X - passer.Node.Position.X, mate.Node.Position.Z - passer.Node.Position.Z));
        studio.Xdotool("mousedown", "3");
        Play(match, client, frames: 3);
        studio.Xdotool("mousemove", Text(PitchX + (way.X * Aim)), Text(PitchY - (way.Y * Aim)));
        Play(match, client, frames: 30);
        studio.Photograph(client, "hud/play-by-hand-pass-aim");
        studio.Xdotool("mouseup", "3");
        PlayUntil(match, client, () => referee.CharacterWithBall == mate);
        Assert.Equal(1, referee.TeamPasses[0]);

        // D runs into the attacked half, where the left button holds the shot and the mouse lifts it to the top corner.
        studio.Xdotool("keydown", "d");
        PlayUntil(match, client, () => mate.Node.Position.X > referee.Centre.X + 1.5f);
        studio.Xdotool("keyup", "d");
        Play(match, client, frames: 6);
        studio.Xdotool("mousemove", Text(PitchX), Text(PitchY), "mousedown", "1");
        Play(match, client, frames: 3);
        studio.Xdotool("mousemove", Text(PitchX), Text(PitchY - Aim));
        Play(match, client, frames: 40);
        studio.Photograph(client, "hud/play-by-hand-shot-aim");
        studio.Xdotool("mouseup", "1");
        PlayUntil(match, client, () => match.Ball.Fired);
        Play(match, client, frames: 12);
        studio.Photograph(client, "hud/play-by-hand-shot");
        Assert.Equal(1, referee.TeamShoots[0]);
    });

    /// <summary>Clicks the middle of a widget with the real mouse.</summary>
    private void Click(TestWorld client, Widget widget)
    {
        Vector2 pixel, window;
        using (client.World.Enter())
            (pixel, window) = (widget.ScreenRect.Center, client.World.Platform.Display.Size);

        // The world counts pixels up from the bottom, the display down from the top.
        studio.Xdotool("mousemove", Text(pixel.X), Text(window.Y - pixel.Y), "click", "1");
    }

    private static string Text(float pixels) => ((int)pixels).ToString(CultureInfo.InvariantCulture);

    /// <summary>Frames as the window runs them: it shows the client's world, hears the mouse and keys, and the match steps.</summary>
    private void Play(TestMatch match, TestWorld client, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            studio.Window.Draw(client.World);
            studio.Window.Listen(client.World);
            match.Step();
        }
    }

    private void PlayUntil(TestMatch match, TestWorld client, Func<bool> done, float patience = 6)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < patience / TestWorld.FrameTime, "The match did not get there in time.");
            Play(match, client, frames: 1);
        }
    }
}
