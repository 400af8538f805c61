using Torvane.Engine.Networking;
using Torvane.Game.Art.Clips;

namespace Torvane.Game.Actors;

// What the server decides for the body: it plays each move on its own copy, whose clips carry the rules, and tells every
// client to play the same.
public sealed partial class AnimationsController
{
    /// <summary>Every fall reaches clients at its usual pace.</summary>
    private const float FallDuration = 1;

    /// <summary>At every kick-off, penalty and end of match: back to idle.</summary>
    public void DefaultValues()
    {
        PlayerAnimator.WriteDefaultValues();
        SetSlowMotionSpeed(Network.IsHost ? ClientSlowMotionSpeed : ServerSlowMotionSpeed);
        SetTrigger(Triggers.Reset);
        if (!Network.IsHost)
            RpcDefaultValues();
    }

    /// <summary>Knocked down, from behind or not; the clip's end hands the character back to play.</summary>
    public void Fall(bool backFall, bool strong)
    {
        var character = CharacterController;
        character.CollidersController.ActiveColliders(false);
        character.CancelCalls();
        character.Disabled = true;

        // The owner's copy plays the fall and ends it; the server's own must not go on to strike with a move cut short,
        // and a ball that the move had stopped drops where it is.
        PlayerAnimator.WriteDefaultValues();
        var referee = Referee;
        if (referee.Ball is { } ball && referee.LastCharacterWithBall == character && ball.Node.Parent == referee.Node && ball.Rigidbody.IsFrozen)
            ball.Release(referee.Node);
        var trigger = (backFall, strong) switch
        {
            (true, true) => Triggers.StrongBackFall,
            (true, false) => Triggers.LightBackFall,
            (false, true) => Triggers.StrongFall,
            (false, false) => Triggers.LightFall,
        };
        RpcFall(FallDuration, trigger);
    }

    /// <summary>The plain kick. The ball has already gone; a timer, not the clip, ends it.</summary>
    [ServerOnly]
    private void OnServerKick()
    {
        CharacterController.Disabled = true;
        PlayerAnimator.SetBool(Parameters.KickCharging, false);
        SetTrigger(Triggers.Kick);
        if (!Network.IsHost)
            RpcKick();
    }

    public void SpecialMoveTopForward() => PlayReachMove(ReachMove.TopForward);

    public void SpecialMoveTopBackward() => PlayReachMove(ReachMove.TopBackward);

    public void SpecialMoveGroundForward() => PlayReachMove(ReachMove.GroundForward);

    public void SpecialMoveMiddleForward(bool mirror) => PlayReachMove(ReachMove.MiddleForward, mirror);

    public void SpecialMoveMiddleBackward(bool mirror) => PlayReachMove(ReachMove.MiddleBackward, mirror);

    public void FrontLiftBall() => PlayReachMove(ReachMove.FrontLift);

    public void BackLiftBall() => PlayReachMove(ReachMove.BackLift);

    public void FrontalHeadHit() => PlayReachMove(ReachMove.HeadHit);

    public void ScissorKick() => PlayReachMove(ReachMove.Scissors);

    public void GroundSlide() => PlayReachMove(ReachMove.Slide);

    /// <summary>The sprinting roulette past a rival, ball at the feet.</summary>
    [ServerOnly]
    private void OnCrossAttack()
    {
        SetBothTriggers(Triggers.CrossAttack);
        RpcCrossAttack();
    }

    /// <summary>Stunned by a card, or fresh again: it neither moves nor acts while tired.</summary>
    [ServerOnly]
    private void OnServerSetTiredState(bool tired)
    {
        if (tired == PlayerAnimator.GetBool(Parameters.Tired))
            return;

        RpcSetTiredState(tired);
        CharacterController.Disabled = tired;
        if (!Network.IsHost)
            PlayerAnimator.SetBool(Parameters.Tired, tired);
    }

    /// <summary>On the server: the move's clip will strike, or lift, the ball; the character is out of play until it ends.</summary>
    /// <param name="mirror">Only the waist-high moves can be played the other way round.</param>
    internal void PlayReachMove(ReachMove move, bool mirror = false)
    {
        CharacterController.Disabled = true;
        SetReachTrigger(move, mirror, ReachMoves.Of(move).SyncedOnServer);
        var body = CharacterController.Node;
        var (position, rotation) = (body.Position, body.Rotation);
        switch (move)
        {
            case ReachMove.TopForward:
                RpcSpecialMoveTopForward(position, rotation);
                break;
            case ReachMove.TopBackward:
                RpcSpecialMoveTopBackward(position, rotation);
                break;
            case ReachMove.GroundForward:
                RpcSpecialMoveGroundForward(position, rotation);
                break;
            case ReachMove.MiddleForward:
                RpcSpecialMoveMiddleForward(position, rotation, mirror);
                break;
            case ReachMove.MiddleBackward:
                RpcSpecialMoveMiddleBackward(position, rotation, mirror);
                break;
            case ReachMove.FrontLift:
                RpcFrontLiftBall(position, rotation);
                break;
            case ReachMove.BackLift:
                RpcBackLiftBall(position, rotation);
                break;
            case ReachMove.HeadHit:
                RpcFrontalHeadHit(position, rotation);
                break;
            case ReachMove.Scissors:
                RpcScissorKick(position, rotation);
                break;
            case ReachMove.Slide:
                RpcGroundSlide(position, rotation);
                break;
        }
    }

    private void SetReachTrigger(ReachMove move, bool mirror, bool synced)
    {
        var shape = ReachMoves.Of(move);
        if (shape.Mirrors)
            PlayerAnimator.SetBool(Parameters.Mirror, mirror);

        if (synced)
            SetBothTriggers(shape.Trigger);
        else
            SetTrigger(shape.Trigger);
    }
}
