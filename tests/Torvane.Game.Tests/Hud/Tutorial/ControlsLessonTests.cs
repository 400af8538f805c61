using Torvane.Engine.Input;
using Torvane.Game.Data;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;

namespace Torvane.Game.Tests.Hud.Tutorial;

public sealed class ControlsLessonTests : IDisposable
{
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_new_player_is_greeted_in_the_first_match_and_walks_through_the_first_steps_with_the_keys()
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        client.Test.RunUntil(() => TutorialController.Instance is { StepIndex: 0 }, patience: 60);
        var lesson = TutorialController.Instance!;
        var screen = client.Test.World.Singleton<Game.Hud.PlayerUIController>()!;

        Assert.Equal("TUTORIAL_WELCOME", lesson.TutorialText!.Key);
        client.Test.Tap(Key.Enter);
        Assert.Equal("TUTORIAL_WELCOME_GOAL", lesson.TutorialText.Key);
        client.Test.Tap(Key.Enter);
        client.Test.RunUntil(() => lesson.StepIndex == 1);

        // Step 1 waits for the player's walk, whatever Enter says.
        client.Test.Run(0.5f);
        client.Test.Tap(Key.Enter);
        Assert.Equal(1, lesson.StepIndex);
        Assert.True(screen.MovementJoystick.Active);
        Assert.False(screen.PassJoystick.Active);

        client.Test.World.Input.Send(new KeyPressed(Key.D));
        client.Test.RunUntil(() => lesson.StepIndex == 2, patience: 8);
        client.Test.World.Input.Send(new KeyReleased(Key.D));
        Assert.Contains("Analytics event: TUTORIAL_Move", client.Log.Lines);
    }
}
