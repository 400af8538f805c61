using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Clips;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Match;

namespace Torvane.Game.Actors;

/// <summary>
/// Plays an outfield character's body: runs, the charging kick and the kick, catches, falls, tackles, the moves at a
/// loose ball, the tired pose, the cross attack, the celebration. The server decides and plays on its own copy, then tells
/// every client; the owner starts the charging kick itself. Some clips answer back: the lifted ball's reach, the steps, the
/// jumps, and the end of the slow motion.
/// </summary>
public sealed partial class AnimationsController : NetworkComponent
{
    /// <summary>Slow-motion clips run this much faster on a client, whose clock runs at a fifth of its pace meanwhile.</summary>
    public const float ClientSlowMotionSpeed = 5;

    /// <summary>Where time is never slowed, the slow-motion clips run at their own pace.</summary>
    public const float ServerSlowMotionSpeed = 1;

    /// <summary>The time scale of a special move, until it strikes.</summary>
    public const float SlowMotionTimeScale = 0.2f;

    public CharacterController CharacterController { get; set; } = null!;

    public Animator PlayerAnimator => Rig.Animator;

    public AnimatorController AnimatorHome => Rig.AnimatorHome;

    public AnimatorController AnimatorPlaying => Rig.AnimatorPlaying;

    /// <summary>The trigger being set while a step sets it, for the replay's recorder; empty otherwise.</summary>
    public string AnimatorTrigger { get; private set; } = "";

    public IReadOnlyList<Node> Feets => Rig.Feets;

    /// <summary>The camera of this character's goal celebration, which the match's view hands over.</summary>
    public Node? CelebrationCamera { get; set; }

    private OutfieldRig Rig => CharacterController.Rig;

    private EffectsController Effects => CharacterController.EffectsController;

    private MatchManager Referee => CharacterController.MatchManager;

    /// <param name="type">0 for the menus' controller, anything else for the match's.</param>
    public void AssignAnimator(int type) => PlayerAnimator.Controller = type != 0 ? AnimatorPlaying : AnimatorHome;

    /// <summary>When the character starts on the server.</summary>
    [ServerOnly]
    private void OnInitialize()
    {
        AssignAnimator(1);
        if (!Network.IsHost)
            SetSlowMotionSpeed(ServerSlowMotionSpeed);
    }

    public void ActivateGluing(bool active) => Rig.ActivateGluing(active);

    public void StopMovement()
    {
        PlayerAnimator.SetBool(Parameters.Running, false);
        PlayerAnimator.SetBool(Parameters.Sprint, false);
    }

    public void SetRunningState(bool active)
    {
        PlayerAnimator.SetBool(Parameters.Running, active);
        if (active)
            PlayerAnimator.SetBool(Parameters.Sprint, CharacterController.Speed == Referee.SprintSpeed);
    }

    /// <param name="air">Taken on the chest rather than at the feet.</param>
    public void CatchBall(bool air) => SetTrigger(air ? Triggers.CatchAir : Triggers.CatchGround);

    /// <summary>The charged tackle's slide starts, with a shout; or the tackler gets up.</summary>
    public void SetTackleState(bool active)
    {
        if (!active)
        {
            SetTrigger(Triggers.TackleUp);
            return;
        }

        PlayTackleSounds();
        SetTrigger(Triggers.Tackle);
    }

    public void ShortTackle()
    {
        PlayTackleSounds();
        SetTrigger(Triggers.ShortTackle);
    }

    /// <summary>On the owner, as its aim at a shot begins.</summary>
    public void StartChargingKick()
    {
        StartKickLocally();
        if (!Network.IsHost)
            CmdStartChargingKick();
    }

    public void CancelChargingKick() => PlayerAnimator.SetBool(Parameters.KickCharging, false);

    /// <param name="show">1 shows the glow at the ball, anything else hides it; either way it starts again from its first level.</param>
    public void ShowChargeKickEffect(int show)
    {
        Effects.ShowChargingActionEffect(show == 1);
        Effects.ChargingActionEffect?.SetInteger(Art.Effects.EffectGraphs.Level, 0);
    }

    /// <summary>Raised by the lifts, on the server: the ball floats free and is met overhead.</summary>
    public void ReachLiftedBall()
    {
        if (!IsServer)
            return;

        UnparentBall();
        CharacterController.ReachBall(BallArea.TOP);
    }

    /// <summary>Raised by the moves that carry the ball, on the server, just before they strike it.</summary>
    public void UnparentBall()
    {
        if (IsServer && CharacterController.HoldsBall)
            Referee.Ball?.Release(Referee.Node);
    }

    public void ShowJumpEffect() => Effects.ShowJumpEffect((CharacterController.CharacterMarker?.Node ?? CharacterController.Node).Position);

    public void ShowStepEffect(int feet)
    {
        if (!IsClient || feet < 0 || feet >= Feets.Count)
            return;

        AudioController.Instance?.PlayFootstepFx();
        Effects.ShowStepEffect(Feets[feet].Position, feet);
    }

    /// <summary>The slow motion of a special move is over. A dedicated server never slows.</summary>
    public void RestoreTimeScale()
    {
        if (IsClient)
            World.Time.Scale = 1;
    }

    /// <summary>On every client, for each shooter of the penalty that a keeper's celebration follows.</summary>
    public void GoalRegret()
    {
        var body = CharacterController.Node;
        body.Position = body.Position with { Y = Referee.Centre.Y + Data.CharacterProperties.YPosition };
        ActivateGluing(true);
        if (Referee.Draw)
            body.LookAt(Referee.Node.Position with { Y = body.Position.Y });

        SetTrigger(Triggers.GoalRegret);
    }

    protected override void OnStartServer() => Initialize();

    private void SetSlowMotionSpeed(float speed)
    {
        PlayerAnimator.SetFloat(Parameters.SlowMotionSpeed, speed);
        Effects.SyncAnimator?.SetFloat(Parameters.SlowMotionSpeed, speed);
    }

    private void StartKickLocally()
    {
        PlayerAnimator.SetBool(Parameters.KickCharging, true);
        SetTrigger(Triggers.StartKick);
    }

    /// <summary>A replay's step: the body's flags as they were recorded, and the trigger set then.</summary>
    public void PlayRecord(Match.Replay.CharacterRecord record)
    {
        PlayerAnimator.SetBool(Parameters.Running, record.Running);
        PlayerAnimator.SetBool(Parameters.Sprint, record.Sprinting);
        PlayerAnimator.SetBool(Parameters.KickCharging, record.KickCharging);
        PlayerAnimator.SetBool(Parameters.Mirror, record.Mirror);
        PlayerAnimator.SetFloat(Parameters.FallDuration, record.FallDuration);
        if (record.AnimatorTrigger.Length > 0)
            SetTrigger(record.AnimatorTrigger);
    }

    /// <summary>Every trigger goes through here, so that the replay's recorder can see which one was set.</summary>
    private void SetTrigger(string trigger)
    {
        AnimatorTrigger = trigger;
        PlayerAnimator.SetTrigger(trigger);
        AnimatorTrigger = "";
    }

    /// <summary>The trigger on the body and on the effects that follow it.</summary>
    private void SetBothTriggers(string trigger)
    {
        SetTrigger(trigger);
        Effects.SyncAnimatorEffect(trigger);
    }

    private void PlayTackleSounds()
    {
        PlayAnyOf(CharacterController.CharacterProperties.CatchFx);
        AudioController.Instance?.PlayShortTackleFx();
    }

    /// <summary>One of a character's voice clips, on a client.</summary>
    internal static void PlayAnyOf(IReadOnlyList<Engine.Audio.AudioClip> clips)
    {
        if (AudioController.Instance is { } audio && clips.Count > 0)
            audio.PlayCharacterFx(World.Current.CosmeticRandom.Pick(clips));
    }
}
