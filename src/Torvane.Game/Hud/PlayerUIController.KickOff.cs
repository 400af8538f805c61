using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Actors.Bots;
using Torvane.Game.Art.Effects;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Session;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Hud;

// The kick-off: the card pick before the first one, the count-down while the ball drops on the centre spot, and the
// start of play at its end.
public sealed partial class PlayerUIController
{
    /// <summary>The HUD's own clip: the count-down that follows the card pick and every goal.</summary>
    public const string CountDownClip = "CountDown";

    /// <summary>The HUD's clip that the referee plays at the final whistle: the scoreboard rises out of sight.</summary>
    public const string HideTopPanelClip = "HideTopPanel";

    private const float HideTopPanelTime = 0.4f;
    private const float ScoreboardRise = 200;

    /// <summary>The ball's fall takes the count-down's first beat; then a beat for each word.</summary>
    private const float CountDownBeat = 0.8f;

    private const float FirstWord = MatchEffects.FallSeconds;

    /// <summary>Play starts on "GO!", and the word stays a moment longer.</summary>
    private const float GoShown = 0.7f;

    private const float BallDelay = 1;

    private const int LastStep = 3;

    /// <summary>The first kick-off of the match has not been completed.</summary>
    private bool _firstTime = true;

    /// <summary>The HUD's own clips.</summary>
    public AnimationPlayer Animation { get; } = new();

    /// <summary>
    /// After the camera's intro and after every celebration: the card pick before the first kick-off, else the count-down.
    /// </summary>
    public void StartCountDown()
    {
        var opened = false;
        if (_firstTime && Mode is not (MatchMode.TUTORIAL_0 or MatchMode.TUTORIAL_2))
            ShowCardSelection(ref opened);

        if (!opened)
            EndCardSelection();
    }

    /// <summary>The card pick is over: the ball drops on the centre spot and the count-down runs.</summary>
    public void EndCardSelection()
    {
        HideCardSelection();
        Animation.Play(CountDownClip);
        Borders[0].Active = Mode != MatchMode.TUTORIAL_0;
        Borders[1].Active = true;
        if (Referee?.FallBallEffect is Effect fall)
        {
            fall.Active = true;
            fall.Animator.SetTrigger(EffectGraphs.Play);
        }

        AudioController.Instance?.PlayFallingBallFx();
        FightBallSection.Active = true;
        FightBallSection.TapHint.Active = IsPlaying;
    }

    /// <summary>The count-down's end: the first one of the match asks the server to start play.</summary>
    public void EndCountDown()
    {
        // After a goal the server may already have restarted play, and a side may have won the ball before this
        // count-down ends: the controls are then that side's, and the race is not opened again behind its back.
        var holder = _firstTime ? -1 : Referee?.Ball?.TeamControl ?? -1;
        if (_firstTime)
        {
            _firstTime = false;
            if (Mode != MatchMode.TUTORIAL_0)
                ActiveUI(-1);

            MirrorPlayer.LocalPlayer?.InitializeMatchManager();
        }
        else
        {
            ActiveUI(holder);
        }

        if (Mode == MatchMode.TUTORIAL_0)
            return;

        CanFightBall = holder == -1;
        CancelCall(ShowBallWithDelay);
        CallLater(ShowBallWithDelay, BallDelay);
        FieldController.Instance?.ShowOverloadEffects(false);
    }

    public void ShowBallWithDelay()
    {
        if (Referee?.Ball is not { } ball)
            return;

        ball.Node.Active = true;
        ball.IndicatorSprite?.Active = true;
    }

    /// <summary>A step of the count-down: 0 as the ball falls, then "READY", "SET" and "GO!".</summary>
    public void SetTopPanelState(int step)
    {
        var audio = AudioController.Instance;
        if (step <= 0)
        {
            TopPanel.Active = false;
            audio?.PlayStartCounterFx(0);
            return;
        }

        TopPanel.Active = true;
        topPanelText.Localize(TopPanelStates[Math.Min(step, LastStep)]);
        TopPanel.Play(Motions.PopIn);
        if (step < LastStep)
        {
            audio?.PlayStartCounterFx(0);
            return;
        }

        if (Referee is { } referee)
        {
            referee.FindNearestPlayersToBall();
            for (var team = 0; team < 2; team++)
            {
                var formation = PositionZonesController.Of(referee, team);
                if (formation?.GetNearestZone(referee.Centre) is { } zone)
                    formation.SelectZones(zone, referee.NearestCharacters[team]);
            }
        }

        audio?.PlayStartCounterFx(1);
    }

    /// <summary>The kick-off reset after a goal: the camera's default pose, the bars' colours and the frames of play.</summary>
    public void KickOff()
    {
        Camera?.StartBehaviour();
        SetInitialStateForBars();
        HideGoalNotifications();
        Borders[0].Active = Mode != MatchMode.TUTORIAL_0;
        Borders[1].Active = true;
    }

    /// <summary>
    /// Opens the start-of-match card pick and sets <paramref name="opened"/>; the pick's end, or the referee once both
    /// sides have picked, calls <see cref="EndCardSelection"/>. Left closed, the count-down follows at once.
    /// </summary>
    partial void ShowCardSelection(ref bool opened);

    /// <summary>The card pick goes, if it is up.</summary>
    partial void HideCardSelection();

    private Clip CountDown()
    {
        var go = FirstWord + (LastStep - 1) * CountDownBeat;
        var clip = new Clip(CountDownClip, go + GoShown).At(0, () => SetTopPanelState(0));
        for (var step = 1; step <= LastStep; step++)
        {
            var word = step;
            clip = clip.At(FirstWord + (step - 1) * CountDownBeat, () => SetTopPanelState(word));
        }

        return clip
            .At(go, EndCountDown)
            .At(go + GoShown, () => TopPanel.Play(Motions.PopOut, finished: () => TopPanel.Active = false));
    }

    private Clip HideTopPanel(Widget scoreboard) => new Clip(HideTopPanelClip, HideTopPanelTime).At(0, () =>
    {
        TopPanel.Active = false;
        scoreboard.Play(Motions.FadeOut.Move(Vector2.Zero, new Vector2(0, ScoreboardRise), HideTopPanelTime, Ease.In));
    });
}
