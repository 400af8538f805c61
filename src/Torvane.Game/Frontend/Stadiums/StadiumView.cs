using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Stadiums;

/// <summary>
/// Puts the stadiums' levels and the formation into the team menu: the level panel over the stadium view, and the
/// formation board behind a button of its own.
/// </summary>
public sealed class StadiumView(HomeManager home, FieldSelectionController fields, FormationSelectionController formation, FormationPanel board)
    : Component, IUpdatable
{
    private static readonly Color[] LevelColors =
        [Theme.Muted, Theme.Green, Theme.Blue, Theme.Epic, Theme.Gold];

    private bool wasShown;

    public FieldSelectionController Fields => fields;

    public FormationSelectionController Formation => formation;

    public FormationPanel Board => board;

    /// <summary>Opens the formation board.</summary>
    public Button FormationButton { get; } = new(Theme.Square(Theme.Quiet, 96)) { Icon = Icons.Swap, Anchor = Anchor.Center };

    /// <summary>Builds the level panel and the formation board into the team menu of a home screen.</summary>
    public static StadiumView Build(Node root, HomeManager home)
    {
        var panel = home.Screen.TeamMenu.Add(new StadiumPanel());
        var burst = root.Add(new Node("StadiumLevelUp") { LocalPosition = new Vector3(0, 0.2f, 0) });
        var particles = LevelColors.Select(color => burst.Add(new Node("Level") { LevelUp(color) }).Get<ParticleSystem>()).ToList();
        var fields = new FieldSelectionController([.. home.Field.Arena.Stadiums.Select(stadium => stadium.Levels)], panel, particles);
        FormationPanel? board = null;
        board = new FormationPanel(() => board!.Active = false);
        var formation = new FormationSelectionController(board.Slots, board.Cards);
        var view = new StadiumView(home, fields, formation, board);
        root.Add(new Node("Stadiums") { fields, formation, view });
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
            fields.ShowStadiumLeveling();
            fields.Panel.PlayEntrance();
        }
        else
        {
            fields.ShownStadium?.ShowLvlParts(fields.ShownStadium.CurrentLevel);
        }
    }

    protected override void OnCreate() => World.SetSingleton(this);

    protected override void OnStart()
    {
        if (AuthenticationController.Instance is { } login)
            login.ProfileReady += OnProfileReady;
    }

    protected override void OnDestroy()
    {
        if (AuthenticationController.Instance is { } login)
            login.ProfileReady -= OnProfileReady;
    }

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

    private void OnProfileReady()
    {
        fields.Initialize();
        formation.Initialize();
    }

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
        board.Active = true;
    }
}
