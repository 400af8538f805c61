/*
 * Plays the menu cues on every character in the content, all in one world at the same time. Each
 * cue must show as the state of that name after half a second and give way to "Idle" two seconds
 * later.
 */
using Torvane.Engine.Animation;
using Torvane.Game.Art.Characters;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Game.Tests.Art;

public sealed class HomeGraphTests
{
    [Fact]
    public void Every_character_answers_the_menus_once_and_returns_to_its_idle()
    {
        using var world = new TestWorld();
        var animators = GameContent.Load(world.Platform.Content.Folder).Characters
            .Select(character => world.Add(CharacterTemplate.Build(character)).Get<Animator>())
            .ToList();

        foreach (var cue in new[] { "Select", "Improve", "ChangeClothes0", "ChangeClothes1", "ChangeClothes2" })
        {
            // The menus set a clothes bool and never clear it.
            if (cue.StartsWith("ChangeClothes", StringComparison.Ordinal))
                animators.ForEach(animator => animator.SetBool(cue, true));
            else
                animators.ForEach(animator => animator.SetTrigger(cue));

            world.Run(0.5f);
            Assert.All(animators, animator => Assert.Equal(cue, animator.State));
            world.Run(2);
            // The clothes bools are still true here, so this also shows that a bool left on
            // neither holds its state nor keeps starting it again.
            Assert.All(animators, animator => Assert.Equal("Idle", animator.State));
        }
    }
}
