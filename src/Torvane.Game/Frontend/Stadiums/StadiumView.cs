using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Stadiums;

/// <summary>
/// Puts the stadiums' levels and the formation into the team menu: the level panel over the stadium view, and the
/// formation board behind a button of its own.
/// </summary>
public sealed class StadiumView(HomeManager home, FieldSelectionController fields, FormationSelectionController formation, FormationPanel board)
    : Component, IUpdatable
{
    private const float LockerIconSize = 40;

    private static readonly Color[] LevelColors =
        [Theme.Muted, Theme.Green, Theme.Blue, Theme.Epic, Theme.Gold];

    private bool wasShown;

    public FieldSelectionController Fields => fields;

    public FormationSelectionController Formation => formation;

    public FormationPanel Board => board;

    /// <summary>Opens the formation board.</summary>
    public Button FormationButton { get; } = new(Theme.Square(Theme.Quiet, 96)) { Icon = Icons.Swap, Anchor = Anchor.Center };

    /// <summary>The team menu's tab bar: the team on its turntables, the formation board and the stadium view.</summary>
    public LockerController Locker { get; private set; } = null!;

    /// <summary>The locker's tabs, in the order of their ids.</summary>
    public List<Button> LockerButtons { get; } = [];

    /// <summary>Builds the level panel, the formation board and the locker's tabs into the team menu of a home screen.</summary>
    public static StadiumView Build(Node root, HomeManager home, CharactersSelectionController roster)
    {
        var panel = home.Screen.TeamMenu.Add(new StadiumPanel());
        var burst = root.Add(new Node("StadiumLevelUp") { LocalPosition = new Vector3(0, 0.2f, 0) });
        var particles = LevelColors.Select(color => burst.Add(new Node("Level") { LevelUp(color) }).Get<ParticleSystem>()).ToList();
        var fields = new FieldSelectionController([.. home.Field.Arena.Stadiums.Select(stadium => stadium.Levels)], panel, particles);
        FormationPanel? board = null;
        board = new FormationPanel(() => World.Current.RequireSingleton<StadiumView>().SelectLockerMenu(LockerController.TeamMenuId));
        var formation = new FormationSelectionController(board.Slots, board.Cards, roster);
        var view = new StadiumView(home, fields, formation, board);
        root.Add(new Node("Stadiums") { fields, formation, view });
        view.BuildLocker(panel);
        // Beside the way to the stadium, along the bottom between the panels, where it covers none of the cards.
        var stadium = home.Screen.StadiumButton;
        stadium.ParentWidget!.Add(view.FormationButton).SiblingIndex = stadium.SiblingIndex;
        home.Screen.TeamMenu.Add(board);
        view.Bind(panel);
        return view;
    }

    public void Update()
    {
        bool shown = home.IsTeamMenuOpen && home.InStadiumView;
        fields.Panel.Active = shown;
        FormationButton.Active = home.IsTeamMenuOpen && !home.InStadiumView;
        if (shown == wasShown)
            return;

        wasShown = shown;
        if (shown)
        {
            SelectLockerMenu(LockerController.CustomMenuId);
            fields.ShowStadiumLeveling();
            fields.Panel.PlayEntrance();
        }
        else
        {
            if (home.IsTeamMenuOpen)
                SelectLockerMenu(board.Active ? LockerController.FormationMenuId : LockerController.TeamMenuId);
            fields.ShownStadium?.ShowLvlParts(fields.ShownStadium.CurrentLevel);
        }
    }

    protected override void OnCreate() => World.SetSingleton(this);

    private static ParticleSystem LevelUp(Color color) => new()
    {
        Material = Material.Additive(ParticleSystem.SoftDot),
        Loops = false,
        Duration = 1.2f,
        Bursts = [new Burst(160)],
        Lifetime = (1.4f, 2.4f),
        Shape = EmitterShape.Cone(35),
        Speed = (9, 16),
        Gravity = 9,
        Size = (0.25f, 0.55f),
        StartColors = Gradient.Through(color, color.Lighter(0.6f)),
        ColorOverLife = new Gradient { { 0, Color.White }, { 0.7f, Color.White }, { 1, Color.White.WithAlpha(0) } },
    };

    private void Bind(StadiumPanel panel)
    {
        foreach (var card in panel.StadiumLvlButtons)
        {
            int level = card.LogicLevel;
            card.Pressed = () => fields.PrevisualizeLevel(level);
        }

        panel.ImproveButton.Pressed = fields.IncreaseStadiumLvl;
        panel.CenterButton.Pressed = home.CenterStadiumView;
        FormationButton.Pressed = OpenFormation;
        for (var slot = 0; slot < board.Slots.Count; slot++)
        {
            int index = slot;
            var card = board.Cards[slot];
            card.DragStarted = () => formation.DragButton(index);
            card.DragEnded = formation.EndDrag;
            board.Slots[slot].Dropped = _ =>
            {
                formation.AssignDropIndex(index);
                formation.DropButton();
            };
        }
    }

    private void OpenFormation()
    {
        formation.UpdateCharactersButtons();
        SelectLockerMenu(LockerController.FormationMenuId);
    }

    /// <summary>Opens a tab of the locker; only the open one names itself, so that the three fit beside the title.</summary>
    public void SelectLockerMenu(int menuId)
    {
        Locker.SelectMenu(menuId);
        for (var i = 0; i < LockerButtons.Count; i++)
            LockerButtons[i].Caption.Active = i + LockerController.TeamMenuId == Locker.Selected;
    }

    /// <summary>
    /// The tabs go after the team menu's title. The stadium view's flight decides when its tab opens and closes, so that
    /// the tab follows the view however the player got there.
    /// </summary>
    private void BuildLocker(StadiumPanel panel)
    {
        var tabs = new Row(Theme.SmallGap);
        LockerTab Tab(string key, Texture icon, Widget menu, Action pressed)
        {
            var button = new Button(Theme.Bare with { Text = Theme.Subheading.Sized(26), IconSize = LockerIconSize }, key)
            {
                Icon = icon,
                Pressed = pressed,
            };
            var plate = tabs.Add(new Panel(Theme.Tile) { Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap / 2), Content = { button } });
            LockerButtons.Add(button);
            return new LockerTab(menu, plate, plate.Attach(new TabEffect(button.Caption) { OpenScale = new Vector3(1.05f) }));
        }

        // The team's own tab holds the turntable that the player turns; the stadium view puts it away as well.
        var team = Tab("LOCKER_TEAM", Icons.Team, home.Screen.PlatformArea, () =>
        {
            if (home.InStadiumView)
                home.DeActivateStadiumViewWithDelay();
            else
                SelectLockerMenu(LockerController.TeamMenuId);
        });
        var lineUp = Tab("FORMATION_TITLE", Icons.Swap, board, () =>
        {
            if (home.InStadiumView)
                home.DeActivateStadiumView();
            OpenFormation();
        });
        var ground = Tab("LOCKER_STADIUM", Icons.Stadium, panel, () =>
        {
            if (!home.InStadiumView)
                home.ActivateStadiumViewWithDelay();
        });
        Locker = Node.Attach(new LockerController(team, lineUp, ground, Theme.Tile, Theme.Primary.Box!));
        var header = home.Screen.TeamHeader;
        header.Add(tabs).SiblingIndex = header.Title.SiblingIndex + 1;
        home.TeamMenuOpened += _ => SelectLockerMenu(LockerController.TeamMenuId);
        SelectLockerMenu(LockerController.TeamMenuId);
    }
}
