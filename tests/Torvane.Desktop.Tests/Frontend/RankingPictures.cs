/*
 * Takes pictures of the league and the rankings, first for a newcomer without a rank and then for
 * a player whose league result is waiting. Both use one test backend, which Leagues.SecondLeague
 * has set up. The second part follows a fixed order: result, prize, table, local and global
 * ranking, summary. Waits on the game's own state and on the backend's replies stand between the
 * steps.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Scenes;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Services;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Frontend;

public sealed class RankingPictures(Studio studio)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_league_and_the_rankings_fit_their_texts_in_every_language(int language) => studio.Run(_ =>
    {
        using var backend = new TestBackend();
        var viewer = Leagues.SecondLeague(backend);
        using (var newcomer = TestClient.LoggedIn(backend, backend.NewPlayerWithTeam("Quillan")))
            LookAtTheLeague(newcomer, language, "unranked");

        // The first look at the hub plays the result that the start-up read, and then reveals its prize.
        using var client = TestClient.LoggedIn(backend, viewer);
        var test = client.Test;
        Internationalization.SetLangIndexAndUpdateScene(language);
        var ranking = test.World.RequireSingleton<RankingController>();
        // Settle 0 takes the picture before the result animation has moved on.
        Look(test, $"league-result-before-{language}", settle: 0);
        // Waits on the status and not for a fixed time. The clip may still be playing at that
        // point, so the rewards are taken after the second wait, on PlayingClip.
        test.RunUntil(() => ranking.ActualStatus == "NONE");
        Look(test, $"league-result-after-{language}", settle: 0.5f);
        test.RunUntil(() => ranking.PlayingClip is null);
        client.TakeRewards();
        test.RunUntil(() => !Game.Frontend.Popups.PendingCurrencyController.Instance!.IsFlying);
        Look(test, $"league-table-{language}");

        test.Click(ranking.LocalImage);
        // The rows come from the backend, so the picture has to wait for its reply.
        client.WaitForReplies();
        Look(test, $"ranking-local-{language}");
        test.Click(ranking.GlobalImage);
        client.WaitForReplies();
        Look(test, $"ranking-global-{language}");
        test.Tap(Engine.Input.Key.Escape);
        Look(test, $"league-summary-{language}");
    });

    /// <summary>The summary on the home screen, then the league screen.</summary>
    private void LookAtTheLeague(TestClient client, int language, string name)
    {
        Internationalization.SetLangIndexAndUpdateScene(language);
        client.Settle();
        var ranking = client.Test.World.RequireSingleton<RankingController>();
        Look(client.Test, $"league-summary-{name}-{language}");
        client.Test.Click(ranking.Summary);
        client.WaitForReplies();
        Look(client.Test, $"league-table-{name}-{language}");
    }

    private void Look(TestWorld test, string name, float settle = 0.5f) => studio.Look(test, $"home/{name}", settle);
}
