using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Overlays;

/// <summary>
/// What covers the match on a client: the transition between its views, the penalty board and the shoot-out's score,
/// the celebration's screen and cameras, and the final whistle's banner. The HUD hands it the referee's calls; it keeps
/// its own time, which a notice on the HUD does not cancel.
/// </summary>
public sealed class MatchOverlays(PlayerUIController hud) : Component, IUpdatable
{
    /// <summary>From the transition's start to the moment when the goal notices go, behind the closed shield.</summary>
    public const float GoalNoticesHideDelay = 1.5f;

    /// <summary>Long enough for the shield to close over what it replaces.</summary>
    private const float ShieldClosing = 0.3f;

    public Canvas Canvas { get; } = new(CanvasOrder.MatchOverlay);

    /// <summary>Over every other canvas of the match but the results.</summary>
    public Canvas TransitionCanvas { get; } = new(CanvasOrder.MatchTransition);

    public GameplayTransition Transition { get; } = new();

    public PenaltyBoard PenaltyBoard { get; } = new();

    public ShootOutBoard ShootOutBoard { get; } = new();

    public CelebrationScreen Celebration { get; } = new();

    public EndMatchBanner EndBanner { get; } = new();

    public MatchCameras Cameras { get; private set; } = null!;

    private static MatchManager? Referee => MirrorPlayer.LocalPlayer?.MatchManager;

    /// <summary>A spectator watches: no zone to aim at, nothing to skip.</summary>
    private static bool IsSpectator => MirrorPlayer.LocalPlayer is not { Spectator: false };

    public void Update()
    {
        var delta = Time.Delta;
        Transition.Advance(delta);
        Celebration.Advance(delta);
        if (Referee is { Penalty: true } referee)
            PenaltyBoard.Follow(referee.PenaltyTime);
    }

    /// <summary>The shield closes, with its sound; behind it the goal notices go.</summary>
    public void ShowTransition()
    {
        if (Referee is { } referee)
            Cameras.Prepare(referee);

        Transition.Play();
        AudioController.Instance?.PlayVexaShieldFx();
        CallLater(hud.HideGoalNotifications, GoalNoticesHideDelay);
    }

    /// <summary>A penalty: behind the shield the match's HUD goes, with any celebration or banner still shown.</summary>
    public void StartPenalty()
    {
        ShowTransition();
        hud.Canvas.Active = false;
        CallLater(ClearForPenalty, ShieldClosing);
    }

    /// <summary>The taker's view, the count-down, the zones to a player of either side and, in the shoot-out, its score.</summary>
    public void ShowPenaltyAim(int shootingSide, int kickMarker)
    {
        if (Referee is not { } referee || referee.GoalAreas.Count <= referee.PenaltyShootingTeam)
            return;

        var team = referee.PenaltyShootingTeam;
        var spectator = IsSpectator;
        if (Cameras.ShowPenalty(referee, team) is { } camera)
            PenaltyBoard.Show(referee.GoalAreas[team], camera, shooting: shootingSide == 0, spectator);

        if (kickMarker < 0)
            return;

        ShootOutBoard.NameRows(spectator);
        ShootOutBoard.Active = true;
        ShootOutBoard.ShowPending(shootingSide, kickMarker);
    }

    /// <summary>The celebration's screen over the celebrant's own cameras, or over the penalty's view in the shoot-out.</summary>
    public void ShowCelebration()
    {
        if (Referee is not { } referee)
            return;

        var switchable = Cameras.ShowCelebration();
        hud.Canvas.Active = false;
        PenaltyBoard.Hide();
        ShootOutBoard.Active = referee.Draw;
        Celebration.Show(saved: referee.Penalty && !referee.GoalReached, canSkip: !IsSpectator, canSwitch: switchable);
    }

    /// <summary>The skip button: the player has seen enough, and against a person waits for the rival to agree.</summary>
    public void Skip()
    {
        if (IsSpectator || MirrorPlayer.LocalPlayer is not { } player)
            return;

        player.CmdSkipReplay(true);
        Celebration.Skipped(waitsForRival: Referee is not { HasBots: true });
    }

    /// <summary>The screen goes. Outside the shoot-out the match's camera and HUD come back for the kick-off.</summary>
    public void HideCelebration(bool shootOut)
    {
        Celebration.Active = false;
        if (shootOut)
        {
            Cameras.LeaveCelebration();
            return;
        }

        Cameras.ShowMatch();
        ShootOutBoard.Active = false;
        hud.Canvas.Active = true;
    }

    /// <summary>The whistle: the HUD fades with its controls, and the banner takes the middle of the screen.</summary>
    public void MatchEnded()
    {
        if (EndBanner.Active)
            return;

        hud.Canvas.Interactable = false;
        hud.Canvas.Play(Motions.FadeOut);
        PenaltyBoard.Hide();
        Celebration.Active = false;
        EndBanner.Show(afterShootOut: Referee is { Draw: true });
    }

    protected override void OnCreate()
    {
        Cameras = new MatchCameras(Node);
        Celebration.SkipButton.Pressed = Skip;
        Celebration.CameraButton.Pressed = Cameras.ChangeCamera;
        Canvas.Add(PenaltyBoard);
        Canvas.Add(Celebration);
        Canvas.Add(ShootOutBoard);
        Canvas.Add(EndBanner);
        TransitionCanvas.Add(Transition);
        Node.Add(Canvas);
        Node.Add(TransitionCanvas);
    }

    private void ClearForPenalty()
    {
        Celebration.Active = false;
        EndBanner.Hide();
        PenaltyBoard.Hide();
        Cameras.LeaveCelebration();
    }
}
