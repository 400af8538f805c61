using System.Globalization;
using Torvane.Engine.Platform;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Hud.Displays;
using Torvane.Game.Match;
using Torvane.Game.Match.Cards;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Hud;

// Clock, score and goal notices, overload bars, multiplier badges, the two duels, the notices and the off-screen arrows.
public sealed partial class PlayerUIController
{
    /// <summary>A text notice stays this long, counted from the newest.</summary>
    private const float NotificationTime = 2.5f;

    /// <summary>The duel's bar shakes by this much, each way in turn, every <see cref="FightGoalShakeTime"/>.</summary>
    private const float FightGoalShake = 1f / 20;

    private const float FightGoalShakeTime = 0.05f;

    /// <summary>Keeps an arrow at the screen's edge clear of it, in canvas units.</summary>
    private const float IndicatorInset = 70;

    private const string Spanish = "Español";

    private static readonly long[] VibrationPattern = [0, 20, 0, 300];

    private int shownSeconds = int.MinValue;
    private int shownFightGoalSeconds = int.MinValue;

    /// <summary>Seconds between the reduce-speed requests while the local player stops tapping in the race for the ball.</summary>
    public float ReduceSpeedTime { get; set; } = 0.35f;

    /// <summary>Seconds left in the duel for the goal.</summary>
    public float FightGoalTimer { get; set; }

    /// <summary>Until the duel's bar next shakes.</summary>
    public float FightGoalVisualTimer { get; set; }

    private float _reduceSpeedTimer;
    private int _fightGoalVisualChange = 1;

    private static bool IsSpanish => Localization.Current.Language == Spanish;

    private static MatchMode Mode => Referee?.MatchMode ?? MatchMode.NORMAL;

    /// <summary>The team that a slot shows: slot 0 is always the local player's.</summary>
    private static int TeamOfSlot(int slot) => slot == 0 ? LocalTeam : 1 - LocalTeam;

    private static int LocalTeam => Referee?.LocalPlayerTeam ?? 0;

    partial void UpdateDisplays()
    {
        var referee = Referee!;
        var controlled = referee.ClientCharacterInControl!;
        if (referee.Ball is { TeamControl: -1 })
            UpdateRace(referee, controlled);
        else if (FightGoalSection.Active)
            UpdateFightGoal();
        else if (Mode != MatchMode.TUTORIAL_0)
            UpdateFireAndClear();

        var marker = controlled.CharacterMarker;
        var offScreen = marker?.ControlIndicator is { } indicator && !IsOnScreen(indicator);
        ShowControlIndicatorOutOfScreen(offScreen, marker?.Node.Position ?? controlled.Node.Position);
    }

    /// <summary>A spectator's frame: the race's fills and the duel's clock move, and nothing of a controlled character's shows.</summary>
    partial void UpdateWatchedDisplays()
    {
        var referee = Referee!;
        if (referee.Ball is { TeamControl: -1 })
            ShowRace(referee);
        else if (FightGoalSection.Active)
            UpdateFightGoal();
    }

    public void SetTimeText(float seconds)
    {
        var whole = (int)MathF.Max(seconds, 0);
        if (whole == shownSeconds)
            return;

        shownSeconds = whole;
        TimeText.Text = TimeSpan.FromSeconds(whole).ToString("mm':'ss", CultureInfo.InvariantCulture);
    }

    public void ShowNotification(string key)
    {
        NotificationText.Localize(key);
        NotificationTextAnimation.Active = true;
        NotificationTextAnimation.Play(HudLook.DropIn);

        // Only the notice's own hide is put off: the ball's reappearance and the goal banners keep their times.
        CancelCall(HideNotification);
        CallLater(HideNotification, NotificationTime);
    }

    public void HideNotification() =>
        NotificationTextAnimation.Play(Motions.PopOut, finished: () => NotificationTextAnimation.Active = false);

    public void DoubleGoalState() => DoubleGoalAnimation.Active = true;

    public void AssignGoalMultipliersTexts()
    {
        if (Referee is not { } referee)
            return;

        for (var slot = 0; slot < TeamGoalMultiplierImages.Length; slot++)
        {
            var team = TeamOfSlot(slot);
            var buff = referee.CharacterInControl[team]?.Node.Find<BuffsController>()?.GetGoalMultiplierBuff() ?? 1;
            var value = buff * (team == 0 ? referee.Team0GoalMultiplier : referee.Team1GoalMultiplier);
            var image = TeamGoalMultiplierImages[slot];
            var before = image.Texture;
            image.Texture = value switch
            {
                1 => GoalMultiplierSprites[0],
                2 => GoalMultiplierSprites[1],
                4 => GoalMultiplierSprites[2],
                8 => GoalMultiplierSprites[3],
                _ => image.Texture,
            };
            if (image.Texture != before)
                HudLook.Punch(image);
        }
    }

    public void ShowGoal(int side, int charIndex, int totalGoals, int goalAmount)
    {
        AssignGoalCharacter(side, charIndex);
        ShowGoalNotification(totalGoals, goalAmount, side);
    }

    /// <summary>Puts the scorer's picture, the one that the lobby showed, into the slot's goal banner.</summary>
    /// <param name="index">The outfield character's index, or -1 for a side's keeper.</param>
    public void AssignGoalCharacter(int slot, int index)
    {
        var picture = GoalNotificationAnimators[slot].Character;
        picture.Active = false;
        if (ScorerOf(slot, index) is not { } scorer)
            return;

        picture.Texture = Portraits.RectangleSprite(scorer.CharacterProperties.SkinKey);
        picture.Active = true;
    }

    public void ShowGoalNotification(int totalGoals, int goalAmount, int slot)
    {
        var notice = GoalNotificationAnimators[slot];
        TeamGoalTexts[slot].Text = totalGoals.ToString(CultureInfo.InvariantCulture);
        HudLook.Punch(TeamGoalTexts[slot]);
        notice.Score.Text = $"{TeamGoalTexts[0].Text} - {TeamGoalTexts[1].Text}";
        notice.Amount.Text = goalAmount switch
        {
            1 => GoalAmountSprites[0],
            2 => GoalAmountSprites[1],
            4 => GoalAmountSprites[2],
            8 => GoalAmountSprites[3],
            _ => notice.Amount.Text,
        };
        notice.Wording.Text = GoalTextSprites[IsSpanish ? 0 : 1];
        Borders[0].Active = false;
        Borders[1].Active = false;
        DoubleGoalAnimation.Active = false;
        notice.Play();
    }

    public void HideGoalNotifications()
    {
        foreach (var notice in GoalNotificationAnimators)
            notice.Active = false;
    }

    public void UpdateChargeBallFill(float level, int slot)
    {
        var bar = TeamOverloadBars[slot];
        var before = bar.Value;
        bar.Value = level;
        if (level > before)
            bar.PlayIncrease();
    }

    public void ActivateChargeBallBar(bool active, int slot)
    {
        var bar = TeamOverloadBars[slot];
        bar.ActiveEffect.Active = active;
        if (active)
            bar.PlayActive();
        else
            bar.StopPulse();
    }

    /// <summary>Each bar whose side is not in overload takes its resting colour again.</summary>
    public void SetInitialStateForBars()
    {
        if (Referee is not { } referee)
            return;

        for (var slot = 0; slot < TeamOverloadBars.Length; slot++)
        {
            var inOverload = TeamOfSlot(slot) == 0 ? referee.Team0Overload : referee.Team1Overload;
            if (!inOverload)
                TeamOverloadBars[slot].Graphic.Color = TeamOverloadBarsColors[slot];
        }
    }

    /// <summary>
    /// The displays' side of a change of holder, as the controls lay out for it: nobody (-1) opens the duel for the goal
    /// after a shot and the race for the ball otherwise, with empty fills and no off-screen arrows; a side, or a ball just
    /// knocked loose (-2), closes both duels.
    /// </summary>
    public void ShowFightSections(int holder)
    {
        if (Referee is not { } referee)
            return;

        if (holder != -1)
        {
            CanFightBall = false;
            FightGoalTimer = 0;
            FightBallSection.Active = false;
            FightGoalSection.Active = false;
            return;
        }

        TeamFightBallFill[0].Fill = 0;
        TeamFightBallFill[1].Fill = 0;
        ShowPassIndicatorOutOfScreen(false, default);
        ShowControlIndicatorOutOfScreen(false, default);
        if (referee.Ball is not { Fired: true } ball)
        {
            FightBallSection.Active = true;
            FightBallSection.TapHint.Active = IsPlaying;
            return;
        }

        FightGoalSection.Active = true;
        FightGoalSection.TapHint.Active = IsPlaying;
        SpikesFX.Active = true;
        FightGoalTimer = referee.FightGoalDuration;
        FightGoalVisualTimer = FightGoalShakeTime;
        FightGoalTimerText.Active = true;
        ShowFightGoalSeconds();
        var ownShot = ball.TeamControl == LocalTeam;
        FightTeam0GoalText.Active = ownShot;
        FightTeam1GoalText.Active = !ownShot;
    }

    partial void RestartReduceSpeedTimer() => _reduceSpeedTimer = ReduceSpeedTime;

    public void SetFightGoalFill(float fill) => FightGoalFill.Value = fill;

    public void HideFightGoalSpikes()
    {
        SpikesFX.Active = false;
        SpeedLines.Show(false);
    }

    public void ShowSpeedLines(bool shown) => SpeedLines.Show(shown);

    public void ShowPassIndicator(ReceiverMarker marker)
    {
        var ring = marker.Target is null ? null : marker.Ring;
        ShowPassIndicatorOutOfScreen(ring is not null && !IsOnScreen(ring), marker.Node.Position);
    }

    public void ShowPassIndicatorOutOfScreen(bool show, Vector3 position) => PlaceAtEdge(OutScreenPassIndicator, show, position);

    public void ShowControlIndicatorOutOfScreen(bool show, Vector3 position) => PlaceAtEdge(OutScreenControlIndicator, show, position);

    /// <summary>The first tutorial's goal step is done.</summary>
    public void TutorialGoalInteract() => ReportTutorialGoal();

    /// <summary>A short buzz and a long one, when the player wants them.</summary>
    public void Vibrate()
    {
        if (DevelopperSettings.Instance.HapticResponse)
            _androidVibrator.CustomVibrate(VibrationPattern);
    }

    /// <summary>
    /// What the referee's changes said before the HUD was there to hear them, for one who comes in late, such as a
    /// spectator: the clock, the score as this client knows it, the bars and the badges.
    /// </summary>
    private void ShowMatchSoFar()
    {
        if (Referee is not { } referee)
            return;

        if (Mode != MatchMode.TUTORIAL_0)
            SetTimeText(referee.MatchTime);

        for (var slot = 0; slot < TeamGoalTexts.Length; slot++)
        {
            var team = TeamOfSlot(slot);
            TeamGoalTexts[slot].Text = referee.TeamGoals[team].ToString(CultureInfo.InvariantCulture);
            TeamOverloadBars[slot].Value = team == 0 ? referee.Team0OverloadLevel : referee.Team1OverloadLevel;
            if (team == 0 ? referee.Team0Overload : referee.Team1Overload)
                ActivateChargeBallBar(true, slot);
        }

        AssignGoalMultipliersTexts();
    }

    /// <summary>Tells the tutorial that the step waiting for a goal has seen it.</summary>
    partial void ReportTutorialGoal();

    /// <summary>The outfield scorer by index; a keeper's goal, index -1, is the slot's own keeper's.</summary>
    private static Character? ScorerOf(int slot, int index)
    {
        if (Referee is not { } referee)
            return null;
        if (index == -1)
            return referee.OwnKeeperOf(TeamOfSlot(slot));

        return index is >= 0 and < MatchManager.FieldCharacters ? referee.Characters[index] : null;
    }

    /// <summary>The runners' nearness to the centre spot, and the periodic slow-down while the player stops tapping.</summary>
    private void UpdateRace(MatchManager referee, CharacterController controlled)
    {
        _reduceSpeedTimer -= Time.Delta;
        if (_reduceSpeedTimer <= 0)
        {
            _reduceSpeedTimer = ReduceSpeedTime;
            controlled.CmdReduceFightBallSpeed();
        }

        ShowRace(referee);
    }

    private void ShowRace(MatchManager referee)
    {
        TeamFightBallFill[LocalTeam].Fill = Nearness(referee, referee.Characters[1]);
        TeamFightBallFill[1 - LocalTeam].Fill = Nearness(referee, referee.Characters[MatchManager.TeamSize + 1]);
    }

    /// <summary>Each side's second runner: 0 on its start spot, 1 on the centre spot; farther back than the spot is empty.</summary>
    private static float Nearness(MatchManager referee, CharacterController? runner)
    {
        if (runner is null)
            return 0;

        var start = Vector3.Distance(referee.Centre, StartSpotOf(referee, runner));
        return start <= float.Epsilon ? 0 : 1 - Vector3.Distance(referee.Centre, runner.Node.Position) / start;
    }

    /// <summary>
    /// Where the runner started: as its automatic behaviour was told, or, for a viewer who came after that word, the
    /// formation's kick-off spot of its place in the side.
    /// </summary>
    private static Vector3 StartSpotOf(MatchManager referee, CharacterController runner)
    {
        if (runner.KickOffSpot != Vector3.Zero)
            return runner.KickOffSpot;

        var formation = runner.TeamNumber == 0 ? referee.Team0Formations : referee.Team1Formations;
        var spots = formation.Children.Count > 0 ? formation.Children[0].Children : [];
        var place = runner.CharIndex % MatchManager.TeamSize;
        return place < spots.Count ? spots[place].Position : runner.KickOffSpot;
    }

    /// <summary>The duel's count-down, and its bar shaking each way in turn.</summary>
    private void UpdateFightGoal()
    {
        if (FightGoalTimer <= 0)
            return;

        FightGoalTimer -= Time.Delta;
        FightGoalVisualTimer -= Time.Delta;
        if (FightGoalVisualTimer <= 0)
        {
            FightGoalVisualTimer = FightGoalShakeTime;
            FightGoalFill.Value += _fightGoalVisualChange * FightGoalShake;
            _fightGoalVisualChange = -_fightGoalVisualChange;
        }

        ShowFightGoalSeconds();
        if (FightGoalTimer <= 0)
            FightGoalTimerText.Active = false;
    }

    /// <summary>The duel's whole seconds left, rounded up; written only when they change.</summary>
    private void ShowFightGoalSeconds()
    {
        var seconds = (int)MathF.Ceiling(FightGoalTimer);
        if (seconds == shownFightGoalSeconds)
            return;

        shownFightGoalSeconds = seconds;
        FightGoalTimerText.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private static bool IsOnScreen(Engine.Scenes.Node node)
    {
        if (!node.ActiveInHierarchy || CameraFollow.Instance?.Camera is not { IsRunning: true } camera)
            return true;

        var point = camera.WorldToViewport(node.Position);
        return point.Z > camera.Near && point.X is >= 0 and <= 1 && point.Y is >= 0 and <= 1;
    }

    /// <summary>The arrow at the edge nearest to a point off the screen, turned to point at it.</summary>
    private void PlaceAtEdge(Image arrow, bool show, Vector3 position)
    {
        arrow.Active = show && CameraFollow.Instance?.Camera is { IsRunning: true };
        if (!arrow.Active)
            return;

        var camera = CameraFollow.Instance!.Camera;
        var viewport = camera.WorldToViewport(position);

        // Behind the camera a point comes out mirrored; it lies beyond the near edge.
        var share = viewport.Z > 0 ? viewport.AsVector2() : new Vector2(1 - viewport.X, 0);
        var size = Canvas.Size;
        var inset = new Vector2(IndicatorInset) / size;
        var placed = Vector2.Clamp(share, inset, Vector2.One - inset);
        arrow.Offset = placed * size - arrow.Size / 2;
        var way = share - new Vector2(0.5f);
        arrow.Angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90;
    }
}
