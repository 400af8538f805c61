using Torvane.Engine.Ui;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Ui;

public sealed class ScrollViewTests : UiTest
{
    private readonly Column list = [];
    private readonly Button[] lines;
    private readonly ScrollView view;

    public ScrollViewTests()
    {
        lines = [.. Enumerable.Range(0, 24).Select(i => list.Add(Announcing($"line {i}")))];
        view = Screen.Add(new ScrollView(Axis.Vertical, list, Box) { Size = new Vector2(300, 400) });
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_instead_of_pressing()
    {
        Test.Drag(lines[2], new Vector2(0, 200));
        Assert.Equal(200, view.Distance, 1f);
        Assert.Equal(0.9f, view.NormalizedPosition, 0.001f);
        Assert.ThrowsAny<Exception>(() => Test.Click(lines[1]));

        Test.Drag(lines[4], new Vector2(0, 5));
        Assert.Equal(["line 4"], Heard);
    }

    [Theory]
    [InlineData(100, 250, 400)]
    [InlineData(-300, 0, 0)]
    public void A_flick_coasts_on_and_a_pull_past_the_end_springs_back(float drag, float least, float most)
    {
        Test.HoldDown(lines[2]);
        Test.MovePointer(new Vector2(0, drag));
        Test.LetGo();
        Test.RunUntil(() => !view.IsMoving);

        Assert.InRange(view.Distance, least, most);
    }

    [Fact]
    public void The_wheel_and_the_thumb_scroll_no_further_than_the_ends()
    {
        Test.Scroll(view, 100);
        Assert.Equal(0, view.NormalizedPosition);
        Test.Click(lines[^1]);

        Test.Drag(view.Widgets[^1], new Vector2(0, 500));
        Assert.Equal(1, view.NormalizedPosition);
    }

    [Fact]
    public void A_position_set_from_code_holds_for_content_that_has_just_changed()
    {
        view.Scrolled = position => Heard.Add($"{position}");
        var last = list.Add(Block(200, 2000));
        view.NormalizedPosition = 0.5f;
        view.NormalizedPosition = 0;
        Assert.Equal(view.ScreenRect.Y, last.ScreenRect.Y);
        Assert.Equal(["0.5", "0"], Heard);

        last.Destroy();
        Assert.Equal(2000, view.Distance);

        view.ScrollTo(lines[10]);
        Test.RunUntil(() => !view.IsMoving);
        Assert.Equal(view.ScreenPosition, lines[10].ScreenPosition);
    }

    [Fact]
    public void Nested_lists_each_take_the_drags_along_their_own_axis()
    {
        var shelf = list.Add(new ScrollView(Axis.Horizontal, new Row { Block(1000, 300) }));
        shelf.SiblingIndex = 0;

        Test.Drag(shelf, new Vector2(-80, 10));
        Test.Drag(shelf, new Vector2(-10, 50));

        Assert.Equal((80, 50), (MathF.Round(shelf.Distance), MathF.Round(view.Distance)));
    }
}
