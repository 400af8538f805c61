using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Ui;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Services;
using Torvane.Game.Tests.Support;
using Torvane.Game.Ui;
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

        using var client = TestClient.LoggedIn(backend, viewer);
        var test = client.Test;
        Internationalization.SetLangIndexAndUpdateScene(language);
        var ranking = test.Attach(new RankingController());
        ranking.Initialize();
        client.WaitForReplies();

        var home = test.Add(new Canvas { new Backdrop() });
        home.Add(ranking.Summary);
        Look(test, $"league-summary-{language}");
        home.Active = false;

        ranking.Open();
        client.WaitForReplies();
        test.Run(0.6f);
        Look(test, $"league-result-before-{language}", settle: 0);
        test.RunUntil(() => ranking.ActualStatus == "NONE");
        Look(test, $"league-result-after-{language}", settle: 0.5f);
        test.RunUntil(() => ranking.PlayingClip is null);
        Look(test, $"league-table-{language}");

        test.Click(ranking.LocalImage);
        client.WaitForReplies();
        Look(test, $"ranking-local-{language}");
        test.Click(ranking.GlobalImage);
        client.WaitForReplies();
        Look(test, $"ranking-global-{language}");
    });

    /// <summary>The summary on the home screen, then the league screen.</summary>
    private void LookAtTheLeague(TestClient client, int language, string name)
    {
        Internationalization.SetLangIndexAndUpdateScene(language);
        var ranking = client.Test.Attach(new RankingController());
        ranking.Initialize();
        client.WaitForReplies();
        var home = client.Test.Add(new Canvas { new Backdrop() });
        home.Add(ranking.Summary);
        Look(client.Test, $"league-summary-{name}-{language}");
        client.Test.Click(ranking.Summary);
        client.WaitForReplies();
        Look(client.Test, $"league-table-{name}-{language}");
    }

    private void Look(TestWorld test, string name, float settle = 0.5f)
    {
        test.Run(settle);
        studio.Photograph(test, name);
        Assert.DoesNotContain(test.ShownLabels(), label => label.IsClipped);
    }
}
