using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Effects;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Match;
using Torvane.Shared;
using static Torvane.Game.Art.Effects.EffectGraphs;

namespace Torvane.Game.Actors;

/// <summary>
/// The visual effects of one character, outfield or keeper: sprint trails, stun, the glow at a charged ball, steps and
/// jumps, impacts, ball trails, tackles and overload. Each client shows them for itself from the calls that already reach
/// it; a dedicated server has none, so that every step here does nothing there.
/// </summary>
public sealed partial class EffectsController : NetworkComponent, IUpdatable
{
    public Character Character { get; set; } = null!;

    /// <summary>The effects themselves; none on a dedicated server.</summary>
    public CharacterEffects? Effects { get; init; }

    /// <summary>Follows some of the body's triggers and its "SlowMotionSpeed".</summary>
    public Animator? SyncAnimator => Effects?.SyncAnimator;

    /// <summary>"Level" 0 while charging, 1 when full and 2 when perfect.</summary>
    public Animator? ChargingActionEffect => Effects?.ChargingActionEffect;

    /// <summary>The glow of the duel for the goal, in the colours of the side as the local player sees it.</summary>
    public Animator? FightGoalEffect { get; private set; }

    private MatchManager Referee => Character.MatchManager;

    /// <summary>On every client, when its character is set up for play.</summary>
    public void Initialize(int teamNumber)
    {
        if (Effects is not { } effects)
            return;

        effects.Active = true;
        effects.IsAllied = () => Character.TeamNumber == Referee.LocalPlayerTeam;
        if (effects.TeamFightGoalEffects.Count > 0)
            FightGoalEffect = effects.TeamFightGoalEffects[teamNumber == Referee.LocalPlayerTeam ? 0 : 1];

        SetEffectsParent();
    }

    /// <summary>Leaves behind what must stay where it was shown, and hangs the ball's trails on the ball.</summary>
    public void SetEffectsParent()
    {
        if (Effects is not { } effects || Referee is null)
            return;

        var pitch = Referee.Node;
        foreach (var left in (Animator[])[effects.ChargingActionEffect, effects.HitBallEffect, effects.PerfectHitBallEffect, effects.JumpEffect, effects.CrashEffect, .. effects.StepEffects])
            left.Node.SetParent(pitch);

        if (Referee.Ball is { } ball)
        {
            foreach (var trail in Trails(effects))
            {
                trail.Node.SetParent(ball.FollowBallEffects, keepWorldPose: false);
                trail.Node.LocalPosition = Vector3.Zero;
            }
        }

        if (Character.CharacterProperties.Position == Position.GOAL_KEEPER && FightGoalEffect is { } fight)
            fight.Node.SetParent(pitch);
    }

    public void ShowStunEffect(bool active) => Switch(Effects?.StunEffect, active);

    /// <summary>A replay's step: the charging glow as it was recorded, at its recorded level.</summary>
    public void PlayRecord(Match.Replay.CharacterRecord record)
    {
        ShowChargingActionEffect(record.KickCharging);
        ChargingActionEffect?.SetInteger(Level, record.KickChargingLevel);
    }

    /// <summary>The sprint trails as a replay shows them, without their sounds.</summary>
    public void ShowSprintTrails(bool normal, bool perfect)
    {
        Switch(Effects?.NormalSprintEffect, normal);
        Switch(Effects?.PerfectSprintEffect, perfect);
    }

    /// <summary>The sprint's trail, and its sound; the local player's own character also brings the speed lines.</summary>
    [ClientOnly]
    private void OnShowSprintEffect(bool perfect)
    {
        Switch(perfect ? Effects?.PerfectSprintEffect : Effects?.NormalSprintEffect, true);
        var audio = AudioController.Instance;
        if (IsLocallyControlled)
        {
            audio?.StopChargingSprintFx();
            ShowSpeedLines(true);
        }

        audio?.PlaySprintFx();
    }

    [ClientOnly]
    private void OnHideSprintEffect(bool perfect) =>
        Switch(perfect ? Effects?.PerfectSprintEffect : Effects?.NormalSprintEffect, false);

    public void ShowChargingActionEffect(bool show)
    {
        if (ChargingActionEffect is not { } effect)
            return;

        FollowBallPoint(effect.Node);
        effect.SetBool(On, show);
    }

    /// <param name="lookAt">Where the ball goes; the burst looks the same from every side.</param>
    public void ShowHitBallEffectAtTransform(Node at, Vector3 lookAt) => PlayAt(Effects?.HitBallEffect, at.Position);

    public void ShowPerfectHitBallEffectAtTransform(Node at, Vector3 lookAt) => PlayAt(Effects?.PerfectHitBallEffect, at.Position);

    public void ShowNormalFireEffect() => ShowFireTrail(Effects?.NormalFiredBallEffect);

    public void ShowChargedFireEffect() => ShowFireTrail(Effects?.PerfectFiredBallEffect);

    public void ShowNormalPassEffect() => ShowTrail(Effects?.NormalPassedBallEffect);

    public void ShowChargedPassEffect() => ShowTrail(Effects?.PerfectPassedBallEffect);

    public void HideChargeBallEffects()
    {
        Switch(Effects?.PerfectFiredBallEffect, false);
        Switch(Effects?.PerfectPassedBallEffect, false);
    }

    public void ShowJumpEffect(Vector3 position) => PlayAt(Effects?.JumpEffect, position);

    public void ShowStepEffect(Vector3 position, int index)
    {
        if (Effects is { } effects && index >= 0 && index < effects.StepEffects.Count)
            PlayAt(effects.StepEffects[index], position);
    }

    /// <summary>The short tackle's dust rides with the body while it bites, and is left where the tackle ended.</summary>
    public void ShowTackleEffect(bool show)
    {
        if (Effects is not { } effects || Referee is null)
            return;

        var node = effects.TackleEffect.Node;
        if (show)
        {
            node.SetParent(effects, keepWorldPose: false);
            node.LocalPosition = Vector3.Zero;
            node.Rotation = effects.Rotation;
        }
        else
        {
            node.SetParent(Referee.Node);
        }

        effects.TackleEffect.SetBool(On, show);
    }

    public void ShowPerfectTackleEffect(bool show) => Switch(Effects?.PerfectTackleEffect, show);

    public void ActiveOverloadEffect(bool active) => Switch(Effects?.OverloadConstantEffect, active);

    public void SyncAnimatorEffect(string trigger) => SyncAnimator?.SetTrigger(trigger);

    public void HideAllEffects(bool endMatch)
    {
        if (endMatch)
            Switch(Effects?.StarPlayerEffect, false);

        ShowStunEffect(false);
        Switch(Effects?.NormalSprintEffect, false);
        Switch(Effects?.PerfectSprintEffect, false);
        ShowChargingActionEffect(false);
        ShowTackleEffect(false);
        ShowPerfectTackleEffect(false);
        if (IsLocallyControlled && !Referee.FightGoalActive)
            ShowSpeedLines(false);
    }

    /// <summary>On the owner: the sprint is over, and every client takes both trails down.</summary>
    public void EffectsSetNormalState()
    {
        CmdHideSprintEffect(true);
        CmdHideSprintEffect(false);
    }

    public void Update()
    {
        if (ChargingActionEffect is { } effect && effect.GetBool(On))
            FollowBallPoint(effect.Node);
    }

    protected override void OnStartServer()
    {
        if (Effects is not { } effects)
            return;

        // A host's effects wait for the character's set-up on its client side, like everybody else's.
        effects.Active = true;
        effects.Active = false;
    }

    /// <summary>The character that the local player steers: its sprint alone speaks to that player's loops and screen.</summary>
    private bool IsLocallyControlled => IsClient && Referee is { } referee && referee.ClientCharacterInControl == Character;

    private static IEnumerable<Animator> Trails(CharacterEffects effects) =>
    [
        effects.NormalFiredBallEffect, effects.PerfectFiredBallEffect, effects.NormalPassedBallEffect, effects.PerfectPassedBallEffect,
    ];

    private static void Switch(Animator? effect, bool on) => effect?.SetBool(On, on);

    private static void PlayAt(Animator? effect, Vector3 position)
    {
        if (effect is null)
            return;

        effect.Node.Position = position;
        effect.SetTrigger(Play);
    }

    private void FollowBallPoint(Node effect)
    {
        var point = Character.BallPosition;
        effect.Position = point.Position;
        effect.Rotation = point.Rotation;
    }

    /// <summary>A shot's trail points along the shot.</summary>
    private void ShowFireTrail(Animator? trail)
    {
        if (trail is not null && Character is CharacterController shooter)
        {
            var way = (shooter.FirePosition - trail.Node.Position).Flat;
            if (way != Vector3.Zero)
                trail.Node.Rotation = Quaternion.Around(Vector3.UnitY, way.Yaw);
        }

        ShowTrail(trail);
    }

    private void ShowTrail(Animator? trail)
    {
        if (trail is null || Referee?.Ball is not { } ball)
            return;

        ball.SetActiveEffect(trail);
        trail.SetBool(On, true);
    }

    /// <summary>The HUD's speed lines over the local player's own sprint.</summary>
    partial void ShowSpeedLines(bool shown);
}
