/*
 * Checks small interface behaviours by advancing a test world and reading widget or component
 * state at chosen moments. Each test case has its own world and canvas, because xUnit builds a new
 * instance for it and disposes it afterwards. Delayed behaviours are sampled on both sides of
 * their delay, so lengthening a run can step over the state under test.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Input;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;
using Torvane.Testing;

namespace Torvane.Game.Tests.Hud;

public sealed class UiHelperTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Canvas screen;

    public UiHelperTests() => screen = test.Add(new Canvas());

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_panel_shown_with_a_delay_blocks_at_once_and_answers_later()
    {
        var activator = screen.Attach(new CanvasActivator());
        activator.ActivateCanvas(false);
        Assert.Equal((0, false, false), (screen.Alpha, screen.BlocksTouches, screen.Interactable));

        activator.ActivateCanvas(true, 0.15f);
        // At 0.1 seconds the 0.15 delay is still running; the second run brings the total to 0.2
        // and passes it.
        test.Run(0.1f);
        Assert.Equal((1, true, false), (screen.Alpha, screen.BlocksTouches, screen.Interactable));

        test.Run(0.1f);
        Assert.True(screen.Interactable);
    }

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 20)]
    public void The_safe_area_is_followed_after_a_moment_and_replaces_the_side_margins(bool ignoreWidth, float left)
    {
        var area = screen.Add(new Widget { Margin = 30, Content = { new SafeArea { IgnoreWidth = ignoreWidth } } });
        test.World.Platform.Display.SafeArea = new Rect(90, 40, 1100, 680);
        test.Run(0.2f);
        Assert.Equal(new Vector2(20), Vector2.Round(area.ScreenRect.Min));

        // The margin of 30 measures 20 on screen. The top becomes 40 + 20 = 60, while the left
        // becomes the area's 90 without the margin, or stays at 20 when width is ignored.
        test.Run(0.2f);
        Assert.Equal(new Vector2(left, 60), Vector2.Round(area.ScreenRect.Min));
    }

    [Fact]
    public void The_shine_sweeps_again_every_five_seconds_while_a_texture_wraps_round_and_a_tab_opens()
    {
        var label = new Label(Theme.Body);
        var image = screen.Add(new Image
        {
            UvRect = new Rect(0.98f, 0, 2, 1),
            Content = { label, new AutomaticShinyEffect(), new UVRectScroller(), new TabEffect(label) { IsActive = true } },
        });

        test.Run(6);

        // Six seconds is one second past the repeat, so the shine is in a new sweep. The texture
        // has wrapped: 0.98 + 0.6 = 1.58, kept as 0.58.
        Assert.Equal(0.5f, image.Shine!.Position, 0.03f);
        Assert.Equal(0.58f, image.UvRect.X, 0.001f);
        Assert.Equal(1.1f, image.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Particles_drift_only_while_the_list_moves()
    {
        var view = screen.Add(new ScrollView(Axis.Horizontal, new Widget { Width = 5000 }) { NormalizedPosition = 0.25f });
        var particles = test.Attach(new ParticleSystem());
        test.Attach(new ScrollViewParticleMovement { ScrollRect = view, ParticleSystem = particles, VelocityConst = 100 });
        test.Step();

        view.NormalizedPosition += 0.25f;
        test.Step();
        // Drift is the change in position times the velocity constant, 0.25 * 100 = 25, and falls
        // to 0 on a step without a change.
        Assert.Equal(25, particles.Drift.X, 0.01f);

        test.Step();
        Assert.Equal(0, particles.Drift.X);
    }

    [Fact]
    public void A_drag_turns_the_model_up_to_its_limits_unless_it_began_on_a_widget()
    {
        var rotator = test.Attach(new MouseRotator());
        test.Drag(screen.Add(new Button(Theme.Primary)), new Vector2(0, 300));
        Assert.Equal(0, rotator.pitch);

        test.World.Input.Send(new KeyPressed(Key.MouseLeft));
        test.Step();
        test.MovePointer(new Vector2(9, 150));
        Assert.Equal(60, rotator.pitch);
        Assert.Equal(-10, rotator.Node.Forward.Yaw, 0.1f);
    }
}
