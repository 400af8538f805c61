/*
 * Plays a match between two clients to its end on a local server and photographs the after-match
 * screen of winner and loser. Both clients sit at one table, whose Run, RunUntil and Step calls
 * move time on for them together. The summary is pictured in each language first; a click on it in
 * each client then leads to the stage.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Scenes;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Hud.AfterMatch;
using Torvane.Game.Match;
using Torvane.Game.Services;
using Torvane.Game.Tests.Support;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Match;

/// <summary>A real match played to its whistle, and the after-match screen of its winner and of its loser in the window.</summary>
public sealed class AfterMatchPictures(Studio studio)
{
    private static readonly string[] LanguageTags = ["en", "es", "tl"];

    [Fact]
    public Task The_winner_and_the_loser_read_their_match_and_see_their_teams_on_the_stage() => studio.Run(_ =>
    {
        using var table = LocalMatchServer.Lasting(LocalMatchServer.WhistleDuration);
        var (home, away) = table.PlayToTheWhistle();
        TestClient[] games = [home, away];
        table.RunUntil(() => Screen(home).IsOpen && Screen(away).IsOpen, patience: MatchManager.EndMatchDelay + 2);
        table.Run(AfterMatchManager.TouchTextDelay + 0.5f);

        // Every language, on the same screens; the stage then in the first.
        for (var language = LanguageTags.Length - 1; language >= 0; language--)
        {
            // The index runs 2, 1, 0, so the last change leaves both clients in en, the language
            // the stage pictures are named for.
            foreach (var game in games)
                LocalMatchServer.In(game, () => Internationalization.SetLangIndexAndUpdateScene(language));

            table.Step();
            studio.Photograph(home.Test, $"results-{LanguageTags[language]}-win-summary");
            studio.Photograph(away.Test, $"results-{LanguageTags[language]}-loss-summary");
        }

        foreach (var game in games)
            game.Test.Click(Screen(game).View.Summary);

        // Four steps past the delay the numbers are still being counted up; the two seconds after
        // this picture let them finish.
        table.Run(CharacterInfoCanvas.CountDelay + (4 * CharacterInfoCanvas.StepSeconds));
        studio.Photograph(home.Test, "results-en-win-stage-counting");
        table.Run(2);
        studio.Photograph(home.Test, "results-en-win-stage");
        studio.Photograph(away.Test, "results-en-loss-stage");
        Assert.All(games, game => Assert.True(Screen(game).View.ExitButton.IsShown));
    });

    private static AfterMatchManager Screen(TestClient game) => game.Test.World.RequireSingleton<AfterMatchManager>();
}
