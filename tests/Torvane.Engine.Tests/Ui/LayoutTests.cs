using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Engine.Tests.Ui;

public sealed class LayoutTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 2 / 3f)]
    [InlineData(2560, 1080, 1)]
    [InlineData(960, 1200, 0.5f)]
    public void Anchors_follow_a_window_of_any_shape(float width, float height, float scale)
    {
        var corner = Screen.Add(new Widget { Anchor = Anchor.TopRight, Margin = 30, Size = new Vector2(300, 150) });
        var bar = Screen.Add(new Widget { Anchor = Anchor.BottomEdge, Height = 60 });
        _ = corner.ScreenRect;

        Test.World.Platform.Display.Resize(new Vector2(width, height));

        AssertCovers(new Rect(width - 330 * scale, height - 180 * scale, 300 * scale, 150 * scale), corner);
        AssertCovers(new Rect(0, 0, width, 60 * scale), bar);
    }

    [Fact]
    public void A_panel_fits_its_lines_and_follows_each_change_at_once()
    {
        var (first, second, below) = (Block(100, 40), Block(50, 80), Block(20, 20));
        var badge = new Widget { IgnoreLayout = true, Anchor = Anchor.At(1, 1), Size = new Vector2(400) };
        var panel = Screen.Add(new Panel
        {
            Anchor = Anchor.BottomLeft,
            Padding = 10,
            Content = { new Column(gap: 5) { new Row(gap: 20) { first, second }, below }, badge },
        });
        AssertCovers(new Rect(0, 0, 190, 125), panel);
        AssertCovers(new Rect(10, 55, 100, 40), first);
        AssertCovers(new Rect(85, 10, 20, 20), below);
        Assert.Equal(new Vector2(190, 125), badge.ScreenPosition);

        second.SiblingIndex = 0;
        AssertCovers(new Rect(80, 55, 100, 40), first);

        second.Active = false;
        AssertCovers(new Rect(0, 0, 120, 85), panel);

        first.Width = 300;
        below.Destroy();
        AssertCovers(new Rect(0, 0, 320, 60), panel);
    }

    [Fact]
    public void A_row_shares_out_spare_room_and_squeezes_only_what_has_no_fixed_width()
    {
        var (icon, one, two) = (Block(100, 10), new Widget { Grow = 1 }, new Widget { Grow = 2 });
        Screen.Add(new Row { Width = 400, Content = { icon, one, two } });
        var (fixedPart, label) = (Block(100, 10), new Label(Writing) { Text = "Rather a long name" });
        Screen.Add(new Row { Width = 400, Content = { fixedPart, label } });

        Widget[] parts = [icon, one, two, fixedPart, label];
        Assert.Equal([100, 100, 200, 100, 300], parts.Select(part => MathF.Round(part.Size.X)));
    }

    [Fact]
    public void A_grid_wraps_to_its_width_or_fills_a_fixed_number_of_rows()
    {
        var grid = Screen.Add(new Grid(new Vector2(100, 50), gap: 10) { Anchor = Anchor.BottomLeft, Width = 320 });
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Add(new Widget())).ToArray();
        AssertCovers(new Rect(110, 0, 100, 50), cells[4]);

        (grid.Width, grid.Rows) = (null, 2);
        AssertCovers(new Rect(0, 0, 320, 110), grid);
        AssertCovers(new Rect(220, 60, 100, 50), cells[4]);
    }

    [Fact]
    public void A_pose_applies_on_top_of_the_layout_and_positions_agree_across_parents()
    {
        var (moved, neighbour, flier) = (Block(100, 50), Block(100, 50), Block(10, 10));
        Screen.Add(new Row { Anchor = Anchor.BottomLeft, Content = { moved, neighbour } });
        var elsewhere = Test.Add(new Canvas()).Add(new Widget { Anchor = Anchor.TopRight, Content = { flier } });

        (moved.LocalPosition, moved.LocalScale, moved.Angle) = (new Vector3(0, 200, 0), new Vector3(2), 90);
        AssertCovers(new Rect(0, 125, 100, 200), moved);
        AssertCovers(new Rect(100, 0, 100, 50), neighbour);

        flier.Position = neighbour.Position;
        Assert.Equal(new Vector2(150, 25), flier.ScreenPosition);

        moved.Width = 300;
        flier.Position = neighbour.Position;
        neighbour.SetParent(elsewhere);
        Assert.Equal(new Vector2(350, 25), neighbour.ScreenPosition);
    }

    [Fact]
    public void A_world_panel_follows_its_node_and_hides_behind_the_camera()
    {
        var camera = Test.Attach(new Camera { FieldOfView = 90 });
        var player = Test.Add(new Node { Position = new Vector3(5, 0, 10) });
        var panel = Screen.Add(new WorldPanel(player, camera) { WorldOffset = Vector3.UnitY, Size = new Vector2(100) });
        AssertCovers(new Rect(1180, 544, 100, 100), panel);

        panel.FullSizeDistance = 5;
        AssertCovers(new Rect(1205, 569, 50, 50), panel);

        player.Position = -player.Position;
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void A_model_view_runs_its_camera_at_its_own_pixel_size_and_only_while_on_show()
    {
        var camera = Test.Attach(new Camera());
        var view = Screen.Add(new ModelView(camera) { Size = new Vector2(600, 300) });
        Test.World.Platform.Display.Resize(new Vector2(1280, 720));
        Test.Step();
        Assert.Equal((true, new Vector2(400, 200), view.Texture), (camera.IsRunning, camera.PixelSize, camera.Target));

        Screen.Alpha = 0;
        Test.Step();
        Assert.False(camera.IsRunning);
    }

    [Fact]
    public void A_motion_runs_its_stages_in_real_time_and_ends_in_its_last_pose_when_hidden()
    {
        var motion = new Motion().Fade(0, 1, 0.5f, Ease.Linear).Then(0.5f).Scale(1, 3, 1, Ease.Linear);
        var widget = Screen.Add(new Widget { new UiAnimation(motion) });
        Test.World.Time.Scale = 0;
        Assert.Equal(0, widget.Alpha);

        Test.Run(0.25f);
        Assert.Equal(0.5f, widget.Alpha, 0.01f);
        Assert.Equal(1, widget.LocalScale.X);

        widget.Active = false;
        Assert.Equal((1, 3), (widget.Alpha, widget.LocalScale.X));

        widget.Active = true;
        widget.Play(motion, delay: 1, finished: () => Heard.Add("finished"));
        Test.Run(2.9f);
        Assert.Empty(Heard);

        Test.Run(1);
        Assert.Equal(["finished"], Heard);
    }
}
