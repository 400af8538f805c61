/*
 * Builds a still canvas of themed controls with sample values, ready to be photographed and
 * checked for clipped text. The constructor lays a backdrop and a header, then a row that holds
 * the two halves: Options(), a panel of fixed width, and Collection(), which grows into the rest
 * and ends in Footer(). Say, Button, Setting and Card are small factories those methods share.
 * UserName is the one control kept in a property, so that a caller can focus it.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Desktop.Tests.Ui;

/// <summary>A screen with every control of the theme on it.</summary>
internal sealed class Gallery : Canvas
{
    public Gallery()
    {
        var header = new ScreenHeader("TIP_LABEL", () => { }) { Title = { Text = "Gallery" } };
        header.Add(new Counter(Icons.Of(Currency.COINS), () => { }) { Amount = { Text = "12,480" } });
        header.Add(new Counter(Icons.Of(Currency.GEMS)) { Amount = { Text = "350" } });
        Add(new Backdrop());
        Add(header);
        // The second inset is the header's room instead of the screen margin, which keeps the
        // filled row clear of the header added above.
        Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Margin = new Insets(Theme.ScreenMargin, ScreenHeader.Room, Theme.ScreenMargin, Theme.ScreenMargin),
            Content = { Options(), Collection() },
        });
    }

    /// <summary>
    /// Property initialisers run before the constructor's body, so the field already exists when
    /// Options() puts it into a row. The accented letters put more than plain ASCII through the
    /// text drawing.
    /// </summary>
    public TextInput UserName { get; } = new(Theme.Input) { Text = "Íñigo Muñoz" };

    private static Label Say(TextStyle style, string text) => new(style) { Text = text };

    private static Button Button(ButtonStyle style, string text) => new(style) { Caption = { Text = text } };

    /// <summary>
    /// The spacer between the name and the controls takes up the slack, so the controls end at the
    /// far side in the order they were passed. An empty name is allowed and leaves just the
    /// controls, as in the version row.
    /// </summary>
    private static Row Setting(string name, params Widget[] controls)
    {
        var row = new Row(Theme.Gap) { Anchor = Anchor.FillWidth, Content = { Say(Theme.Strong, name), new Spacer() } };
        Array.ForEach(controls, control => row.Add(control));
        return row;
    }

    /// <summary>
    /// The level is used three times: as the Club whose icon is drawn, as the bar's share and as
    /// its text. Level 4 gives (Club)4, a bar at 0.4 and "4/10", so a level should stay within 0 to
    /// 10 and be one that Icons.Of accepts as a Club.
    /// </summary>
    private static Button Card(string name, Color color, int level) => new(Theme.Bare)
    {
        Box = Theme.Card(color),
        Size = new Vector2(232, 310),
        Padding = new Insets(16, 24, 16, 26),
        Content =
        {
            new Image(Icons.Of((Club)level), 160) { Anchor = Anchor.Top },
            new Column(6)
            {
                Anchor = Anchor.BottomEdge,
                Content =
                {
                    Say(Theme.Subheading, name),
                    new ProgressBar(Theme.Bar(Theme.PassExperience))
                    {
                        Anchor = Anchor.FillWidth,
                        Value = level / 10f,
                        Content = { Say(Theme.Number.Sized(22), $"{level}/10") },
                    },
                },
            },
        },
    };

    private static Column Collection()
    {
        var tabs = new ToggleGroup();
        // Exactly one tab should start on. The first finds nothing selected in the group and
        // switches itself on; the later two then find a selection and stay off. This needs Group
        // to be assigned before IsOn, as the initialiser does.
        Toggle Tab(string text) =>
            new(Theme.Tab) { Caption = { Text = text }, Group = tabs, Grow = 1, IsOn = tabs.Selected is null };

        var cards = new Row(Theme.Gap)
        {
            Card("Common", Theme.Common, 2),
            Card("Rare", Theme.Rare, 10),
            Card("Epic", Theme.Epic, 6),
            Card("Legend", Theme.Legend, 4),
            Card("Uniform", Theme.Uniform, 8),
        };
        // The decorations below pick cards by index, so reordering the list above moves them to
        // other cards. The fifth card is left plain for comparison.
        cards.Widgets[0].Greyed = true;
        cards.Widgets[1].Add(new Badge { Count = 3 });
        // IgnoreLayout keeps the highlight from being arranged beside the icon and the text.
        // Filling with a margin of -4 makes it reach 4 units beyond the area it is anchored to.
        cards.Widgets[2].Add(new Panel(Theme.Highlight(Theme.Gold)) { IgnoreLayout = true, Anchor = Anchor.Fill, Margin = -4 });
        cards.Widgets[3].Shine = new Shine { Position = 0.45f, Rotation = 30 };
        cards.Widgets[3].Add(new Banner(Theme.Red, Theme.Subheading.Sized(24))
        {
            Label = { Text = "New" },
            IgnoreLayout = true,
            Anchor = Anchor.At(0.2f, 0.97f),
            Angle = 8,
        });
        // Grow gives this column the width that the options panel leaves over. Within it the
        // footer grows in turn and takes the height below the tabs, cards and buttons.
        return new Column(Theme.Gap)
        {
            Grow = 1,
            Anchor = Anchor.Fill,
            Content =
            {
                new Row(Theme.SmallGap) { Anchor = Anchor.FillWidth, Content = { Tab("Team"), Tab("Skins"), Tab("Stadiums") } },
                new ScrollView(Axis.Horizontal, cards, Theme.Thumb) { Box = Theme.Well, Anchor = Anchor.FillWidth, Padding = 32 },
                new Row(Theme.Gap)
                {
                    Button(Theme.Secondary, "Cancel"),
                    new Button(Theme.Positive) { Caption = { Text = "Claim" }, Icon = Icons.Gift },
                    Button(Theme.Danger, "Leave"),
                    new Button(Theme.Primary) { Caption = { Text = "Locked" }, Interactable = false },
                },
                Footer(),
            },
        };
    }

    private static Row Footer() => new(Theme.Gap)
    {
        Grow = 1,
        Anchor = Anchor.Fill,
        Content =
        {
            new Joystick(Theme.Stick),
            new Column
            {
                Grow = 1,
                Content =
                {
                    Say(Theme.Title, "Goal!"),
                    new Row(Theme.Gap)
                    {
                        new Spinner(),
                        new Panel(Theme.Block(Theme.Gems) with { Radius = BoxStyle.Round })
                        {
                            // Equal sides and a round radius make a disc, and a clockwise fill of
                            // 0.7 shows 252 of its 360 degrees.
                            Size = new Vector2(96),
                            Fill = 0.7f,
                            FillMode = FillMode.Clockwise,
                        },
                    },
                },
            },
            Button(Theme.Large(Theme.Primary), "Play"),
        },
    };

    /// <summary>
    /// This is an instance method because it places UserName. The padding of 40 on both sides
    /// leaves 600 of the 680 units for each row, of which the slider takes 340.
    /// </summary>
    private Panel Options() => new(Theme.Panel)
    {
        Width = 680,
        Anchor = Anchor.Fill,
        Padding = 40,
        Content =
        {
            new Column(Theme.Gap)
            {
                // The spacer near the end of this column pushes the version row to the bottom.
                // Toggles come in pairs, one off and one on, so both looks are in the picture.
                Anchor = Anchor.Fill,
                Content =
                {
                    new Banner(Theme.Violet, Theme.Subheading) { Label = { Text = "Options" } },
                    Setting("Name", UserName),
                    Setting("Music", new Slider(Theme.Slider) { Width = 340, Value = 0.65f }),
                    Setting("Best server", new Toggle(Theme.Switch), new Toggle(Theme.Switch) { IsOn = true }),
                    Setting("Reminders", new Toggle(Theme.TickBox), new Toggle(Theme.TickBox) { IsOn = true }),
                    Setting("Language", new DropDown(Theme.DropDown) { Options = ["English", "Español", "Tagalo"] }),
                    new Panel(Theme.Divider) { Anchor = Anchor.FillWidth, Height = 2 },
                    new Label(Theme.Body)
                    {
                        Text = "Let go in the <color=#3EE08F><b>green zone</b></color> for a shot that no keeper can hold.",
                        Markup = true,
                        Wraps = true,
                    },
                    new Spacer(),
                    Setting("", Say(Theme.Caption, "Version 1.0.0"), Button(Theme.Small(Theme.Quiet), "Support")),
                },
            },
        },
    };
}
