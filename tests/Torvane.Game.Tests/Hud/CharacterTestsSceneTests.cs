/*
 * Drives the character-test scene in a simulated world, working its cards, filters and stand with
 * the pointer. The constructor starts the scene and runs half a second before it looks up the one
 * controller under the active scene's root. Each test then clicks or drags and reads the outcome
 * from that controller. The world belongs to the test object and ends with it in Dispose.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Game.Hud.Devtools;
using Torvane.Shared;
using Torvane.Testing;

namespace Torvane.Game.Tests.Hud;

public sealed class CharacterTestsSceneTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly CharacterTestsController scene;

    public CharacterTestsSceneTests()
    {
        GameApp.StartCharacterTests(test.World);
        test.Run(0.5f);
        scene = test.World.Scenes.Active.Root.FindBelow<CharacterTestsController>().Single();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Choosing_a_character_and_a_skin_dresses_the_stand_and_marks_their_cards()
    {
        Assert.Equal(new SkinKey(0, 0), scene.Shown!.SkinKey);

        test.Click(scene.CharacterButtons[3]);
        var skins = scene.SkinButtons.Where(button => button.Active).ToList();
        Assert.Equal([(3, 0), (3, 1), (3, 2)], skins.Select(button => (button.CharacterId, button.SkinId)));
        Assert.Equal([scene.CharacterButtons[3], skins[0]], Marked());

        test.Click(skins[2]);
        Assert.Equal(new SkinKey(3, 2), scene.Shown.SkinKey);
        // Assert.Single also proves that the earlier choice's node has left the stand.
        Assert.Same(scene.Shown.Node, Assert.Single(scene.CharacterPosition.Children));
        Assert.Equal([scene.CharacterButtons[3], skins[2]], Marked());

        // Taken after the last click, because the animator belongs to the node shown now.
        var animator = scene.Shown.Node.Get<Animator>();
        test.RunUntil(() => animator.State == "Select", patience: 0.2f);
        test.RunUntil(() => animator.State == "Idle");
    }

    [Fact]
    public void A_filter_keeps_the_cards_of_one_position_until_all_are_asked_for_again()
    {
        test.Click(scene.FilterButtons.Widgets[1]);
        Assert.Equal(Position.GOAL_KEEPER, scene.AppliedFilter);
        Assert.All(scene.CharacterButtons, card => Assert.Equal(card.CharacterPosition == Position.GOAL_KEEPER, card.Active));

        test.Click(scene.FilterButtons.Widgets[0]);
        Assert.All(scene.CharacterButtons, button => Assert.True(button.Active));
    }

    [Fact]
    public void Dragging_turns_the_front_of_the_stand_the_same_way()
    {
        var before = scene.CharacterPosition.Forward.Yaw;

        // The hold and a step come first, so that the move counts as a drag.
        test.HoldDown(scene.Stand);
        test.Step();
        test.MovePointer(new Vector2(100, 0));

        // DeltaAngle keeps the difference right where the yaw wraps round.
        Assert.InRange(Scalar.DeltaAngle(before, scene.CharacterPosition.Forward.Yaw), -100, -50);
    }

    private IEnumerable<CharacterTestButton> Marked() =>
        scene.CharacterButtons.Concat(scene.SkinButtons).Where(button => button.EquipedIcon.Active);
}
