using Torvane.Engine.Graphics;
using Torvane.Engine.Platform;
using Torvane.Engine.Ui;

namespace Torvane.Engine.Tests.Ui;

public sealed class LabelTests : UiTest
{
    [Theory]
    [InlineData(false, null, null, "Win the match", 40, false)]
    [InlineData(true, 180f, null, "Win the|match", 40, false)]
    [InlineData(false, 240f, null, "Win the match", 33, false)]
    [InlineData(true, 180f, 70f, "Win the|match", 30, false)]
    [InlineData(false, 120f, null, "Win the…", 24, true)]
    [InlineData(true, 100f, 30f, "Win th…", 24, true)]
    public void Text_wraps_then_shrinks_then_is_cut(bool wraps, float? width, float? height, string lines, int size, bool cut)
    {
        var label = Screen.Add(new Label(Writing) { Text = "Win the match", Wraps = wraps, Width = width, Height = height });

        Assert.Equal((lines, size, cut), (Read(label), (int)MathF.Round(label.FittedSize), label.IsClipped));
    }

    [Fact]
    public void Wrapped_text_makes_its_panel_taller()
    {
        var label = new Label(Writing) { Text = "One\nTwo", Wraps = true };
        var panel = Screen.Add(new Panel { Width = 200, Content = { new Row { Block(20, 20), label } } });
        Assert.Equal(100, panel.Size.Y);

        label.Text = "One and two and three";
        Assert.Equal(("One and|two and|three", 150), (Read(label), panel.Size.Y));
    }

    [Fact]
    public void Markup_is_obeyed_only_where_it_is_switched_on()
    {
        const string Text = "a<color=#FF0000>b</color>c<3>";
        var label = Screen.Add(new Label(Writing) { Text = Text });
        Assert.Equal(Text, Read(label));

        label.Markup = true;
        Assert.Equal("abc<3>", Read(label));
        Assert.Equal([null, Color.Hex(0xFF0000), null], label.Glyphs[..3].ToArray().Select(glyph => glyph.Color));
    }

    [Fact]
    public void Labels_follow_the_language_until_they_are_given_a_text_of_their_own()
    {
        var labels = Enumerable.Range(0, 3).Select(_ => Screen.Add(new Label(Writing, "QUIT_GAME"))).ToArray();
        labels[1].Active = false;
        labels[2].Text = "Mine";

        Localization.Current.Language = "Español";
        labels[1].Active = true;

        var spanish = Localization.Current.Get("QUIT_GAME");
        Assert.Equal([spanish, spanish, "Mine"], labels.Select(Read));
    }

    [Fact]
    public void The_typeface_has_every_character_of_every_text()
    {
        var label = Screen.Add(new Label(Writing));
        foreach (var language in Localization.Current.Languages)
        {
            Localization.Current.Language = language;
            label.Text = string.Concat(string.Concat(Localization.Current.Keys.Select(Localization.Current.Get)).Distinct());
            (label.Width, label.Height) = (100_000, 1000);
            Assert.Empty(label.Glyphs.ToArray().Where(glyph => glyph.Index == 0).Select(glyph => glyph.Character).ToArray());
        }
    }

    private static string Read(Label label) => string.Join('|', label.Glyphs.ToArray()
        .GroupBy(glyph => glyph.Position.Y)
        .Select(line => string.Concat(line.Select(glyph => glyph.Character))));
}
