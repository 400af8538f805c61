using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Hud.AfterMatch;

/// <summary>
/// The screen after the whistle, inside the stadium. It opens on the result, both sides' goals, shots, passes and steal
/// attempts, the local team's four characters with the crowns each won or lost, and the experience earned; a touch turns
/// to the stage, where the eight characters stand, winners cheering, and the local four count their crowns; from there
/// the player goes home. It books the crowns and the pass experience into the profile when it opens and queues them for
/// the home's flights; the server has reported the match already.
/// </summary>
public sealed partial class AfterMatchManager : Component
{
    public const int StageSpots = 8;

    /// <summary>The characters of a side: the keeper, then three outfield characters.</summary>
    public const int TeamSpots = 4;

    public const float AnimationsDelay = 0.2f;

    public const float TouchTextDelay = 2;

    /// <summary>The rival's keeper stands on this spot, its outfield characters on the three after it.</summary>
    private const int RivalSpot = TeamSpots;

    /// <summary>A floating panel hangs this far above its character's head.</summary>
    private const float PanelLift = 0.2f;

    private readonly AfterMatchView view = new();
    private readonly Character?[] standing = new Character?[StageSpots];
    private ResultStage stage = null!;
    private int playerTeam;
    private bool _isWinner;

    public static AfterMatchManager? Instance => World.Current.Singleton<AfterMatchManager>();

    /// <summary>The match's own objects that have no place on the stage: the ball and the receiver's ring.</summary>
    public List<Node> MatchObjects { get; } = [];

    public bool IsWinner => _isWinner;

    /// <summary>The screen is open, on either panel.</summary>
    public bool IsOpen => view.Canvas.Active;

    /// <summary>The stage has taken over from the summary.</summary>
    public bool IsOnStage => view.Stage.Active;

    public AfterMatchView View => view;

    public IReadOnlyList<Node> CharacterPositions => stage.CharacterPositions;

    /// <summary>The camera that looks at the stage.</summary>
    public Engine.Graphics.Camera StageCamera => stage.Camera;

    /// <summary>What stands on each stage spot, by spot.</summary>
    public IReadOnlyList<Character?> Standing => standing;

    /// <summary>Opens the screen on the summary and books the match's rewards.</summary>
    /// <param name="crowns">Per local character, the keeper first and the outfield characters in the referee's order.</param>
    public void Initialize(
        bool winner,
        int goalXP,
        IReadOnlyList<int> crowns,
        int xp,
        int team0Shoots,
        int team0Passes,
        int team0StealAttempts,
        int team1Shoots,
        int team1Passes,
        int team1StealAttempts)
    {
        var referee = MirrorPlayer.LocalPlayer?.MatchManager;
        playerTeam = MirrorPlayer.LocalPlayer?.PlayerTeam ?? 0;
        bool local = DevelopperSettings.Instance.IsHost;
        view.Canvas.Active = true;
        view.MatchXPParent.Active = view.TotalXPParent.Active = !local;
        _isWinner = winner;
        foreach (var matchObject in MatchObjects)
            matchObject.Active = false;

        ShowBanner(winner);
        ShowScore(referee);
        int[] team0 = [team0Shoots, team0Passes, team0StealAttempts];
        int[] team1 = [team1Shoots, team1Passes, team1StealAttempts];
        var (own, rival) = playerTeam == 1 ? (team1, team0) : (team0, team1);
        ShowStats(own, view.Team0ShootsText, view.Team0PassesText, view.Team0StealAttemptsText);
        ShowStats(rival, view.Team1ShootsText, view.Team1PassesText, view.Team1StealAttemptsText);
        if (referee is not null)
            PlaceCharacters(referee, crowns);

        int goals = referee?.TeamGoals[Math.Clamp(playerTeam, 0, 1)] ?? 0;
        int goalExperience = goalXP * goals;
        view.GoalXPText.Text = "+" + Number(goalExperience);
        view.MatchXPText.Text = "+" + Number(xp);
        int cups = crowns.Sum();
        view.CupsText.Text = view.StageCupsText.Text = winner ? Signed(cups) : Number(cups);
        view.CupsText.Style = view.CupsText.Style with { Color = cups >= 0 ? Theme.Crowns : Theme.Red };

        int booked = BookMatch(winner, cups, xp + goalExperience);
        view.TotalXPText.Text = "+" + Number(booked);
        view.Summary.Play(Motions.FadeIn);
        CallLater(ShowAnimations, AnimationsDelay);
        CallLater(Show1stTouchText, TouchTextDelay);
    }

    /// <summary>The result's music, and every character cheers or hangs its head.</summary>
    public void ShowAnimations()
    {
        if (_isWinner)
            AudioController.Instance?.PlayVictoryFx();
        else
            AudioController.Instance?.PlayDefeatedFx();

        for (var spot = 0; spot < StageSpots; spot++)
        {
            bool cheers = (spot < RivalSpot) == _isWinner;
            string trigger = cheers ? Art.Clips.Triggers.Victory : Art.Clips.Triggers.Defeat;
            switch (standing[spot])
            {
                case GoalKeeperController keeper:
                    keeper.Rig.Animator.SetTrigger(trigger);
                    break;
                case CharacterController outfield:
                    outfield.AnimationsController.PlayerAnimator.SetTrigger(trigger);
                    break;
                default:
                    continue;
            }

            standing[spot]!.EffectsController.SyncAnimatorEffect(trigger);
        }
    }

    public void Show1stTouchText()
    {
        view.TouchText1.Active = true;
        view.TouchText1.Play(Motions.FadeIn);
        view.TouchText1.Play(Motions.Pulse);
    }

    /// <summary>From the summary to the stage, where the local four count their crowns.</summary>
    public void Close1stScreen()
    {
        if (!IsOpen || IsOnStage)
            return;

        PlayScreenAnimation();
        for (var spot = 0; spot < view.CharacterInfoCanvas.Count; spot++)
        {
            var panel = view.CharacterInfoCanvas[spot];
            if (standing[spot] is not { } character)
            {
                panel.Active = false;
                continue;
            }

            var properties = character.CharacterProperties;
            (panel.Target, panel.Camera) = (character.Node, stage.Camera);
            panel.WorldOffset = new Vector3(0, properties.Height + PanelLift, 0);
            panel.InitializeCounter(properties.Definition, properties.Crowns, character.CharacterRankForCrowns, character.CharacterRank, _isWinner);
            panel.LevelText.Text = Number(properties.Lvl);
        }

        AudioController.Instance?.PlayCutSceneHomeFxFx();
    }

    /// <summary>Leaves the match for the home screen, as the lobby's way out does.</summary>
    public void Exit()
    {
        CancelCalls();
        if (UiLobby.Instance is { } lobby)
            lobby.GoToMainMenu();
        else
            MirrorPlayer.LocalPlayer?.DisconnectGame();
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        stage = new ResultStage(Node);
        Node.Add(view.Canvas);
        view.Summary.PointerUp = Close1stScreen;
        view.ExitButton.Pressed = Exit;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>With a plus for 0 and up, as gains are shown.</summary>
    private static string Signed(int value) => value >= 0 ? "+" + Number(value) : Number(value);

    private void ShowBanner(bool winner)
    {
        view.VictoryState.Active = winner;
        view.DefeatState.Active = !winner;
        (winner ? view.VictoryState : view.DefeatState).Play(Motions.PopIn);
        view.StageTitle.Key = winner ? "RESULTS_VICTORY" : "RESULTS_DEFEAT";
        view.StageTitle.Style = winner ? Theme.Title.Sized(84) : Theme.Heading.Sized(72);
    }

    /// <summary>Each side's goals, and after a shoot-out its goals there in brackets, the local team first.</summary>
    private void ShowScore(MatchManager? referee)
    {
        int own = Math.Clamp(playerTeam, 0, 1);
        view.Team0GoalsText.Text = ScoreOf(referee, own);
        view.Team1GoalsText.Text = ScoreOf(referee, 1 - own);
        var lesson = referee?.MatchMode is MatchMode.TUTORIAL_0 or MatchMode.TUTORIAL_2;
        ShowName(view.Team0Name, own, slot: 0, "RESULTS_YOUR_TEAM", lesson);
        ShowName(view.Team1Name, 1 - own, slot: 1, "RESULTS_RIVAL", lesson);
    }

    private static string ScoreOf(MatchManager? referee, int team)
    {
        if (referee is null)
            return Number(0);

        var goals = Number(referee.TeamGoals[team]);
        return referee.Draw ? $"{goals}({Number(referee.TeamDrawPenaltyGoals[team])})" : goals;
    }

    /// <summary>
    /// The name of the player of that team; a bot, which is no connected player, by the name that the match's name plate
    /// in that slot showed; or what the side is when there is nobody to name. The lessons' matches keep the names that
    /// their plates gave, as a new player has no name of his own yet.
    /// </summary>
    private static void ShowName(Label label, int team, int slot, string fallbackKey, bool lesson)
    {
        var players = MirrorPlayersController.Instance?.ConnectedPlayers ?? [];
        var plate = PlayerUIController.Instance?.UserProfiles[slot].NameText.Text;
        if (lesson && plate is { Length: > 0 })
            label.Text = plate;
        else if (players.Find(player => player.PlayerTeam == team && !player.Spectator) is { PlayerName: { Length: > 0 } name })
            label.Text = name;
        else if (plate is { Length: > 0 })
            label.Text = plate;
        else
            label.Key = fallbackKey;
    }

    private static void ShowStats(int[] values, Label shoots, Label passes, Label stealAttempts)
    {
        shoots.Text = Number(values[0]);
        passes.Text = Number(values[1]);
        stealAttempts.Text = Number(values[2]);
    }

    /// <summary>The summary slides away and the stage comes in with its way home.</summary>
    private void PlayScreenAnimation()
    {
        view.Summary.Interactable = false;
        view.Summary.Play(Motions.PopOut, finished: () => view.Summary.Active = false);
        view.Stage.Active = true;
        view.Stage.Play(Motions.FadeIn);
        view.StageTitle.Play(Motions.FromAbove);
        view.ExitButton.Active = true;
        view.ExitButton.Play(Motions.FromRight, delay: CharacterInfoCanvas.CountDelay);
    }
}
