using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud;

/// <summary>
/// The in-match interface of a client: what it shows of the match, and the sticks and buttons that play it. The referee,
/// the characters, the ball and the keepers drive it through <see cref="IMatchHud"/>. The card pick, the played cards,
/// the penalty board, the celebration and the results cover the match and hide <see cref="Canvas"/>, so they hang on
/// canvases of their own beside it.
/// </summary>
public sealed partial class PlayerUIController : Component, IMatchHud, IUpdatable
{
    public static PlayerUIController? Instance => World.Current.Singleton<PlayerUIController>();

    /// <summary>The HUD itself: displays and controls. Cards, penalties and celebrations hide it.</summary>
    public Canvas Canvas { get; } = new(CanvasOrder.MatchHud);

    /// <summary>The local player's referee; every use allows for its absence.</summary>
    private static MatchManager? Referee => MirrorPlayer.LocalPlayer?.MatchManager;

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        Node.Add(Canvas);
        BuildDisplays();
        BuildControls();
        BuildCards();
        BuildPenalties();
        BuildResults();
    }

    protected override void OnStart()
    {
        if (Referee is { } referee)
            referee.Hud = this;
    }

    public void Update()
    {
        if (Referee is not { MatchEnd: false, ClientCharacterInControl: not null })
            return;

        UpdateCards();
        UpdateDisplays();
    }

    partial void BuildDisplays();

    partial void BuildControls();

    partial void BuildCards();

    partial void BuildPenalties();

    partial void BuildResults();

    /// <summary>Whether the local player's card can be played now, and its button.</summary>
    partial void UpdateCards();

    /// <summary>The two duels, the off-screen indicators, and <see cref="UpdateFireAndClear"/> while neither duel is on.</summary>
    partial void UpdateDisplays();

    /// <summary>With the ball, the fire stick in the attacking half and the clear button in the own one.</summary>
    partial void UpdateFireAndClear();
}
