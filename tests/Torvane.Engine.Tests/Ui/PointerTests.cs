using Torvane.Engine.Input;
using Torvane.Engine.Ui;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Ui;

public sealed class PointerTests : UiTest
{
    private static readonly Vector2 Middle = Canvas.DesignSize / 2;

    [Theory]
    [InlineData(1, true, true, "front")]
    [InlineData(0, true, true, "front")]
    [InlineData(1, false, true, "")]
    [InlineData(1, true, false, "behind")]
    public void A_group_fades_locks_and_lets_through_separately(float alpha, bool interactable, bool blocks, string pressed)
    {
        Test.Add(new Canvas(sortOrder: 1)
        {
            new Widget { Alpha = alpha, Interactable = interactable, BlocksTouches = blocks, Content = { Announcing("front") } },
        });
        Test.Add(new Canvas { Announcing("behind") });

        Test.Click(Middle);

        Assert.Equal(pressed, string.Concat(Heard));
        Assert.True(Ui.IsPointerOverUi);
    }

    [Fact]
    public void The_pointer_meets_what_is_seen_after_turning_clipping_and_lifting()
    {
        var button = Announcing("button");
        var window = Screen.Add(new Widget { Size = new Vector2(400, 160), Content = { button } });
        button.Angle = 90;
        Assert.Null(Ui.WidgetAt(Middle + new Vector2(90, 0)));
        Assert.Same(button, Ui.WidgetAt(Middle + new Vector2(0, 90)));

        window.Clips = true;
        Assert.Null(Ui.WidgetAt(Middle + new Vector2(0, 90)));

        Screen.Add(new Panel { Name = "cover", Anchor = Anchor.Fill });
        Assert.Contains("cover", Assert.ThrowsAny<Exception>(() => Test.Click(button)).Message);

        button.OnTop = true;
        Assert.Same(button, Ui.WidgetAt(Middle + new Vector2(0, 90)));
    }

    [Theory]
    [InlineData("stays", "down up Press button")]
    [InlineData("slides off", "down up")]
    [InlineData("loses the focus", "down up")]
    [InlineData("is hidden", "down")]
    [InlineData("is locked", "down")]
    public void A_press_is_a_click_only_when_it_ends_on_the_button(string what, string heard)
    {
        var button = Screen.Add(Announcing("button"));
        (button.PointerDown, button.PointerUp) = (() => Heard.Add("down"), () => Heard.Add("up"));
        Ui.Sounded += sound => Heard.Add($"{sound}");

        Test.HoldDown(button);
        Test.MovePointer(new Vector2(what == "slides off" ? 300 : 60, 0));
        (button.Active, Screen.Interactable) = (what != "is hidden", what != "is locked");
        button.Active = true;
        Test.World.Input.Send(what == "loses the focus" ? new FocusLost() : new KeyReleased(Key.MouseLeft));
        Test.Step();

        Assert.Equal(heard, string.Join(' ', Heard));
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_button_may_press_itself_again_and_destroy_its_screen()
    {
        var button = Screen.Add(Announcing("pressed"));
        button.Pressed += () => (Heard.Count == 1 ? button.Press : (Action)Screen.Destroy)();

        Test.Click(button);
        Test.Click(Middle);

        Assert.Equal(["pressed", "pressed"], Heard);
    }

    [Fact]
    public void Escape_goes_to_the_front_most_screen_and_no_further()
    {
        Screen.Back = () => Heard.Add("menu");
        var popUp = Test.Add(new Canvas(1) { new Panel { Anchor = Anchor.Fill } });
        popUp.Back = () => Heard.Add("pop-up");
        var loading = Test.Add(new Canvas(2) { new Panel { Anchor = Anchor.Fill } });

        Test.Tap(Key.Escape);
        loading.Active = false;
        Test.Tap(Key.Escape);
        popUp.Alpha = 0;
        Test.Tap(Key.Escape);

        Assert.Equal(["pop-up", "menu"], Heard);
    }

    [Fact]
    public void A_dragged_card_follows_the_pointer_and_is_dropped_on_what_lies_beneath()
    {
        var card = new Draggable(Plain) { Pressed = () => Heard.Add("pressed"), DragEnded = () => Heard.Add("ended") };
        var slot = new Control { Size = new Vector2(200), Dropped = dropped => Heard.Add($"dropped {dropped == card}") };
        Screen.Add(new Row(gap: 100) { card, slot });
        var home = card.ScreenPosition;

        Test.HoldDown(card);
        Test.MovePointer(new Vector2(300, 0));
        Assert.Equal(slot.ScreenPosition, card.ScreenPosition);

        Test.LetGo();
        Test.Click(card);
        Assert.Equal(["dropped True", "ended", "pressed"], Heard);
        Assert.Equal(home, card.ScreenPosition);
    }

    [Fact]
    public void A_stick_reads_the_same_from_the_pointer_and_from_keys_and_a_cancelled_one_reports_nothing()
    {
        var stick = Screen.Add(new Joystick(new JoystickStyle(Box, 200, Box, 80)) { CentresOnPress = true });
        stick.PointerUp = () => Heard.Add($"{stick.Horizontal:0.#} {stick.Vertical:0.#}");

        Test.Click(Middle + new Vector2(70, 0));
        Test.Drag(stick, new Vector2(5, 0));
        Test.Drag(stick, new Vector2(300, -400));
        stick.Hold();
        stick.Steer(new Vector2(3, -4));
        stick.Release();
        Assert.Equal(["0 0", "0 0", "0.6 -0.8", "0.6 -0.8"], Heard);

        Test.HoldDown(stick);
        Test.MovePointer(new Vector2(50, 0));
        stick.Cancel();
        Test.MovePointer(new Vector2(20, 0));
        Assert.Equal(Vector2.Zero, stick.Direction);

        Test.LetGo();
        stick.Active = false;
        stick.Hold();
        stick.Release();
        Assert.Equal(4, Heard.Count);
    }
}
