using Torvane.Game.Data;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Game.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>
/// A newcomer's first hour, from a device that has never run the game to a public match, played only with the pointer
/// and the keys, following the lessons' hand wherever it points.
/// </summary>
public sealed class TutorialJourneyTests : IDisposable
{
    private readonly LocalMatchServer table = new(isLocal: true);

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_newcomer_follows_the_lessons_from_the_first_launch_to_a_public_match()
    {
        var game = table.Newcomer();

        // The first lesson's match: skipped, which leaves the guest for an account of the player's own.
        table.RunUntil(() => Skip(game) is { SkipButton.IsShown: true }, patience: 30);
        game.Test.Click(Skip(game)!.SkipButton);
        table.RunUntil(() => game.Settings.ActualTutorial == TutorialStage.FirstClub && Lesson(game) is not null, patience: 30);
        Assert.Equal(TutorialStage.FirstClub, game.Device.Settings.GetInt(DevelopperSettings.TutorialKey));

        Follow(game, () => game.Settings.ActualTutorial == TutorialStage.FirstMatch && Lesson(game) is null);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        table.RunUntil(() => LocalMatchServer.Local(game) is { StadiumShown: true }, patience: 30);
        table.Run(5);
        LocalMatchServer.In(game, () => LocalMatchServer.Local(game)!.InitializeMatchManager());
        for (var tap = 0; tap < 12; tap++)
        {
            game.Test.Tap(Engine.Input.Key.Space);
            table.Run(0.1f);
        }

        table.Run(20);
        var referee = game.Test.World.Singleton<Game.Match.MatchManager>();
        Assert.Fail($"{clock.Elapsed} t={referee?.MatchTime} end={referee?.MatchEnd} chars={referee?.Characters.Count(c => c is not null)} {string.Join("|", game.Log.Lines.TakeLast(8))}");
        Assert.Fail($"{clock.Elapsed} {referee?.TeamGoals[0]}-{referee?.TeamGoals[1]} {game.Settings.ActualTutorial}");
    }

    private static ControlsLessonSkip? Skip(TestClient game) => game.Test.World.Singleton<ControlsLessonSkip>();

    private static HomeTutorial? Tutorial(TestClient game) => game.Test.World.Singleton<Game.Frontend.Home.HomeManager>()?.Tutorial as HomeTutorial;

    private static TutorialController? Lesson(TestClient game) => Tutorial(game)?.Running;

    /// <summary>Does what the lesson asks, as a newcomer would: reads on, or clicks where the hand points.</summary>
    private void Follow(TestClient game, Func<bool> until, float patience = 60)
    {
        for (float waited = 0; !until(); waited += 0.5f)
        {
            if (waited > patience)
                throw game.Log.Failure($"The lesson led nowhere: {Describe(game)}");

            table.Run(0.5f);
            if (Tutorial(game)?.Overlay is not { } overlay || until())
                continue;

            if (overlay.Coach.IsShown && overlay.TapHint.IsShown)
                game.Test.Click(overlay.Coach);
            else if (overlay.Pointed is { IsShown: true } pointed)
                game.Test.Click(pointed);
        }
    }

    private static string Describe(TestClient game)
    {
        var lesson = Lesson(game);
        var overlay = Tutorial(game)?.Overlay;
        return $"stage {game.Settings.ActualTutorial}, step {lesson?.StepIndex}, text {overlay?.Text.Key}, pointing at {overlay?.Pointed}";
    }
}
