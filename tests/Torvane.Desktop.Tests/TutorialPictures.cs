using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Ui;
using Torvane.Game.Services;
using Torvane.Game.Tests.Support;

namespace Torvane.Desktop.Tests;

/// <summary>Each step of the lessons, in the first match and on the home screens, as a newcomer who follows them sees it, in every language.</summary>
public sealed class TutorialPictures(Studio studio)
{
    private static readonly string[] LanguageTags = ["en", "es", "tl"];

    [Fact]
    public Task Every_step_of_the_lessons_shows_its_text_and_points_at_its_control_in_every_language() => studio.Run(_ =>
    {
        using var table = new LocalMatchServer(isLocal: true);
        var game = table.Newcomer();
        List<string> looked = [];
        var player = new Newcomer(table, game)
        {
            LearnsTheControls = true,
            Looking = name =>
            {
                looked.Add(name);
                Look(game, name);
            },
        };

        player.PlayTheTutorial();
        Assert.Contains("tutorial-0-40", looked);
        Assert.Contains(looked, name => name.StartsWith("tutorial-9-2", StringComparison.Ordinal));
    });

    /// <summary>The step in each language, then back in the first, with no text clipped.</summary>
    private void Look(TestClient game, string name)
    {
        for (var language = LanguageTags.Length - 1; language >= 0; language--)
        {
            using (game.Test.World.Enter())
                Internationalization.SetLangIndexAndUpdateScene(language);

            game.Test.Step();
            studio.Photograph(game.Test, $"{name}-{LanguageTags[language]}");
            var roots = game.Test.World.Scenes.Loaded.Select(scene => scene.Root).Append(game.Test.World.Scenes.Persistent.Root);
            var clipped = roots.SelectMany(root => root.SelfAndDescendants())
                .OfType<Label>()
                .Where(label => label is { IsShown: true, IsClipped: true });
            Assert.Empty(clipped.Select(label => $"{name} {LanguageTags[language]}: {label}"));
        }
    }
}
