using System.Text;
using Torvane.Engine.Graphics;
using Torvane.Engine.Input;
using Torvane.Engine.Ui;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Ui;

public sealed class ValueControlTests : UiTest
{
    private static readonly ToggleStyle Tab = new(Plain, Plain);
    private static readonly TextInputStyle Field =
        new(Box, Box, Writing, Writing, Color.White) { MinSize = new Vector2(300, 80) };

    [Fact]
    public void A_slider_tells_of_changes_by_hand_and_from_code_within_its_range()
    {
        var style = new SliderStyle(new BarStyle(Box, Box, 20), Box, 40);
        var slider = Screen.Add(new Slider(style) { Width = 400, MaxValue = 10, WholeNumbers = true });
        slider.Changed = value => Heard.Add($"{value}");

        Test.Click(slider);
        slider.Value = 5.2f;
        slider.Value = 99;
        slider.SetSilently(2);
        Assert.Equal(["5", "10"], Heard);
        Assert.Equal(80, slider.Bar.Size.X);

        Test.Drag(slider, new Vector2(-900, 300));
        Assert.Equal(0, slider.Value);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(7, 1)]
    [InlineData(float.NaN, 0)]
    public void Fills_stay_between_empty_and_full(float given, float shown)
    {
        Assert.Equal(shown, new Image { Fill = given }.Fill);
        Assert.Equal(shown, new ProgressBar(new BarStyle(Box, Box, 20)) { Value = given }.Share);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var group = new ToggleGroup();
        var first = new Toggle(Tab) { IsOn = true, Group = group, Changed = on => Heard.Add($"first {on}") };
        var second = new Toggle(Tab) { Group = group, Changed = on => Heard.Add($"second {on}") };
        Screen.Add(new Row { first, second });

        Test.Click(second);
        Test.Click(second);
        first.SetSilently(true);

        Assert.Equal(["first False", "second True"], Heard);
        Assert.Equal((first, false), (group.Selected, second.IsOn));
    }

    [Fact]
    public void A_drop_down_opens_on_the_screen_and_closes_on_a_choice_a_click_elsewhere_or_escape()
    {
        var style = new DropDownStyle(Plain, new SvgFile(""), Box, 10, Tab);
        var dropDown = Screen.Add(new DropDown(style) { Anchor = Anchor.Bottom, Options = ["one", "two", "three"] });
        (dropDown.Changed, Screen.Back) = (index => Heard.Add($"{index}"), () => Heard.Add("back"));

        Test.Choose(dropDown, 2);
        Assert.Equal(("three", false), (dropDown.Caption.Text, dropDown.IsOpen));
        Assert.True(dropDown.Entries[2].ScreenRect.Y > 0);

        Action[] ways = [() => Test.Click(Vector2.One), () => Test.Tap(Key.Escape), () => Test.Click(dropDown)];
        foreach (var dismiss in ways)
        {
            Test.Click(dropDown);
            dismiss();
            Assert.False(dropDown.IsOpen);
        }

        dropDown.Value = 1;
        dropDown.SetSilently(0);
        Assert.Equal(["2", "1"], Heard);
    }

    [Fact]
    public void Text_is_edited_at_the_caret_by_whole_characters()
    {
        var input = Screen.Add(new TextInput(Field) { MaxLength = 8, Submitted = Heard.Add });
        Test.Type(input, "Mun\u0303o🙂");
        Test.Tap(Key.Backspace);
        Test.Tap(Key.Home);
        Test.Tap(Key.Delete);
        Assert.Equal("uño", input.Text);

        Test.Tap(Key.Shift, Key.Right);
        Test.Tap(Key.Control, Key.X);
        Assert.Equal("u", Test.Platform.ClipboardText);

        Test.Platform.ClipboardText = "a\r\nb\ud800cdefg";
        Test.Tap(Key.Control, Key.V);
        Test.Tap(Key.Enter);
        Test.Tap(Key.Backspace);
        Assert.Equal(["ab\ufffdcdeño"], Heard);
        Assert.Equal(Heard[0], input.Text);
    }

    [Fact]
    public void Tab_moves_on_to_the_next_input_which_takes_only_what_it_accepts()
    {
        var name = new TextInput(Field);
        var code = new TextInput(Field) { Accepts = Rune.IsDigit };
        Screen.Add(new Column { name, code });

        Test.Type(name, "secret");
        Test.Tap(Key.Tab);
        Test.World.Input.Send(new TextTyped("4x2"));
        Test.Step();

        Assert.Equal(["secret", "42"], Test.ShownLabels().Select(label => label.Text));
    }

    [Fact]
    public void A_long_text_slides_to_keep_the_caret_in_the_box()
    {
        var input = Screen.Add(new TextInput(Field));
        Test.Type(input, "somebody.with.a.long.address@example.com");
        var line = Assert.Single(Test.ShownLabels());
        Assert.Equal(input.ScreenRect.Max.X, line.ScreenRect.Max.X, 5f);

        Test.Tap(Key.Home);
        Assert.Equal(input.ScreenRect.X, line.ScreenRect.X, 1f);
    }
}
