/*
 * Lays out the character viewer in three columns: character cards under the position tabs, the
 * stand between its title and description, and skin cards. BuildLayout runs from OnCreate and
 * assigns the two scroll views and the stand, which filtering and selecting then use. Caption
 * refreshes the middle column whenever a character or skin is presented.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Hud.Devtools;

public sealed partial class CharacterTestsController
{
    private const int Columns = 3;
    private const float ListWidth = 600;
    private const float FilterSize = 92;

    private static readonly Position[] Filters =
        [Position.ALL, Position.GOAL_KEEPER, Position.DEFENSE, Position.CENTRAL, Position.ATTACKER];

    private readonly Banner title = new(Theme.Violet, Theme.Heading) { Anchor = Anchor.Top, MinWidth = 360 };
    private readonly Label description = new(Theme.Body.Sized(26)) { Wraps = true, Height = 110, Anchor = Anchor.FillWidth };
    /// <summary>
    /// Null until BuildLayout assigns it; ApplyScrollFilter needs it to reset the scroll.
    /// </summary>
    private ScrollView characterList = null!;
    private ScrollView skinList = null!;

    public CharacterStand Stand { get; private set; } = null!;

    /// <summary>What the model stands on, as its only child.</summary>
    public Node CharacterPosition => Stand.Top;

    public Grid CharactersContent { get; } = CardGrid();

    public Grid SkinsContent { get; } = CardGrid();

    /// <summary>One for each position, after one for all of them.</summary>
    public Row FilterButtons { get; } = new(Theme.SmallGap);

    /// <summary>
    /// Static because the grid properties call it from their initializers, where instance members
    /// are out of reach.
    /// </summary>
    private static Grid CardGrid() =>
        new(CharacterTestButton.CardSize, Theme.SmallGap) { Columns = Columns, Padding = Theme.SmallGap };

    private static Panel Section(ScrollView list, params Widget[] header)
    {
        var column = new Column(Theme.SmallGap) { Anchor = Anchor.Fill };
        foreach (var line in header)
            column.Add(line);

        list.Anchor = Anchor.Fill;
        column.Add(new Panel(Theme.Well) { Anchor = Anchor.Fill, Grow = 1, Padding = 4, Content = { list } });
        var section = new Panel(Theme.Panel) { Anchor = Anchor.FillHeight, Width = ListWidth, Padding = Theme.Gap };
        section.Add(column);
        return section;
    }

    private void BuildLayout()
    {
        var group = new ToggleGroup();
        foreach (var position in Filters)
        {
            var style = new ToggleStyle(Theme.Square(Theme.Quiet, FilterSize), Theme.Square(Theme.Primary, FilterSize));
            var tab = FilterButtons.Add(new Toggle(style) { Icon = Icons.Of(position), Group = group });
            // AppliedFilter is still ALL here, so the first tab starts lit, matching a list that
            // no filter has narrowed yet.
            tab.IsOn = position == AppliedFilter;
            // Each pass of the foreach has its own position, so the closure keeps this tab's
            // filter and not the last one.
            tab.Pressed = () => ApplyScrollFilter(position);
        }

        characterList = new ScrollView(Axis.Vertical, CharactersContent, Theme.Thumb);
        skinList = new ScrollView(Axis.Vertical, SkinsContent, Theme.Thumb);
        Stand = new CharacterStand { Anchor = Anchor.Fill, Grow = 1 };
        var note = new Panel(Theme.Glass) { Anchor = Anchor.FillWidth, Padding = Theme.Gap, Content = { description } };
        var screen = new Row(Theme.Gap)
        {
            Section(characterList, new Label(Theme.Heading, "DEVTOOLS_CHARACTERS"), FilterButtons),
            new Column { Anchor = Anchor.Fill, Grow = 1, Content = { title, Stand, note } },
            Section(skinList, new Label(Theme.Heading, "DEVTOOLS_SKINS")),
        };
        (screen.Anchor, screen.Margin) = (Anchor.Fill, Theme.ScreenMargin);
        Node.Add(new Canvas { new Backdrop(), screen });
    }

    /// <summary>
    /// Name and colour come from the character's skin, the description from its definition, so a
    /// new skin must be applied before this runs.
    /// </summary>
    private void Caption(CharacterProperties character)
    {
        // The rarity's enum number is the index, so RarityColors must keep the enum's order and
        // cover each value in use.
        var rarity = StaticData.RarityColors[(int)character.Skin.Rarity];
        title.Label.Text = character.Skin.Name;
        title.Box = Theme.Ribbon(rarity);
        title.Play(Motions.PopIn);
        description.Key = character.Definition.DescriptionTag;
        Stand.Glow = rarity;
    }
}
