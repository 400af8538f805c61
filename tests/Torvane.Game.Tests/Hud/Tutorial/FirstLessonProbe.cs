/*
 * Plays the first lesson from its controls stage and writes what happened to text files under
 * /tmp, each round waiting, logging the step and what is shown, and letting the trainee act on it
 * until the lesson is gone or its step turns negative.
 */
using Torvane.Game.Data;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;

namespace Torvane.Game.Tests.Hud.Tutorial;

public sealed class FirstLessonProbe : IDisposable
{
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Probe()
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        client.Test.RunUntil(() => TutorialController.Instance is { StepIndex: 0 }, patience: 60);
        var trainee = new Trainee(client.Test, client.Test.Run);
        var log = new List<string>();
        try
        {
            // The guard stops a lesson that never ends after 200 rounds of 0.6 seconds, 120 in
            // all.
            for (var guard = 0; guard < 200 && trainee.Lesson is { StepIndex: >= 0 } lesson; guard++)
            {
                client.Test.Run(0.6f);
                var step = lesson.StepIndex;
                log.Add($"{step} {lesson.TutorialText?.Key} j={lesson.JustText} goals={trainee.Referee?.TeamGoals[0]} fight={trainee.Referee?.FightGoalActive} [{string.Join(",", trainee.Shown())}]");
                trainee.Act(step);
            }
        }
        catch (Exception e)
        {
            // A failure becomes the last log line, so both files are still written.
            log.Add(e.Message);
        }

        File.WriteAllLines("/tmp/tut_probe.txt", [.. log, .. trainee.Debug.Take(30)]);
        File.WriteAllLines("/tmp/tut_probe_log.txt", client.Log.Lines);
    }
}
