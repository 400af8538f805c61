/*
 * Takes one hint through three mouse states in order, held from before, released and pressed
 * afresh, since just the change from up to down may dismiss it.
 */
using Torvane.Engine.Input;
using Torvane.Engine.Ui;
using Torvane.Game.Hud.Tutorial;
using Torvane.Testing;

namespace Torvane.Game.Tests.Hud.Tutorial;

public sealed class HintActivatorTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Only_a_touch_that_begins_while_the_hint_shows_hides_it_and_reveals_its_picture_not_one_held_from_before()
    {
        var canvas = test.Add(new Canvas(0) { Anchor = Anchor.Fill });
        var picture = canvas.Add(new Image { Anchor = Anchor.Fill, Fill = 0 });
        var hint = picture.Add(new Widget("Hint"));
        var input = test.World.Input;

        // Pressed before the hint came, and held on past it.
        input.Send(new KeyPressed(Key.MouseLeft));
        test.Step();
        // The activator is attached a step after the press, so it meets a button that is already
        // down; attached earlier, it would take this for the press that hides the hint.
        canvas.Attach(new HintActivator { Hint = hint });
        test.Step(3);
        Assert.True(hint.Active);
        Assert.Equal(0, picture.Fill);

        input.Send(new KeyReleased(Key.MouseLeft));
        test.Step(2);
        Assert.True(hint.Active);

        input.Send(new KeyPressed(Key.MouseLeft));
        test.Step();
        Assert.False(hint.Active);
        Assert.Equal(1, picture.Fill);
    }
}
