using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// How the ball's flight begins and ends, on the server.
public sealed partial class BallController
{
    /// <summary>The widest and highest a shot may go when it wins the fight for the goal.</summary>
    private const float GoalHalfWidth = 1.74f;

    private const float GoalTop = 2;

    /// <summary>On the centre spot, free, with no team in control: a kick-off.</summary>
    [ServerOnly]
    private void OnStartBehaviour()
    {
        if (Node.Parent != MatchManager.Node)
            Node.SetParent(MatchManager.Node, keepWorldPose: false);

        Node.LocalPosition = new Vector3(0, InitialYPos, 0);
        Rigidbody.Stop();
        Rigidbody.IsFrozen = false;
        Rigidbody.UseGravity = true;
        NetworkTransform.Enabled = true;
        SetTeamControl(-1);
        KickOffs++;
        ServerSetNormalState();
        RpcStartBehaviour();
    }

    /// <summary>How many kick-offs the ball has been put down for. On the server.</summary>
    public int KickOffs { get; private set; }

    /// <summary>The side that takes the ball when both sides' runners reach it together at this kick-off: each in turn.</summary>
    public int RaceTieTeam => KickOffs % 2;

    /// <summary>A change of possession: the ball meets everybody again.</summary>
    public void SetTeamControl(int teamNumber)
    {
        if (teamNumber != TeamControl)
            MatchManager.IgnoreChanges[0] = MatchManager.IgnoreChanges[1] = false;

        TeamControl = teamNumber;
        Rigidbody.ExcludedLayers = LayerMask.None;
        looseBallTimer = TimeForLooseBall;
    }

    /// <summary>Ends any flight.</summary>
    [ServerOnly]
    private void OnServerSetNormalState()
    {
        ResetStates();
        HidePassMarker();
        foreach (var goal in MatchManager.GoalAreas)
            goal.GoalKeeperController?.ForgetPass();

        MatchManager.CharacterForPass = null;
        if (!Rigidbody.IsFrozen)
        {
            PerfectActionState(false);
            RpcStopActiveEffect();
        }

        RpcSetNormalState();
    }

    /// <summary>
    /// The flight's flags go, and the receiver of a pass is his player's again, unless he released a kick that waits for
    /// the ball. A sprint's charge waits for nothing: the server never hears of it, but on a host it shares the
    /// character with its owner, who holds Shift while he runs onto the pass.
    /// </summary>
    public void ResetStates()
    {
        AirPass = false;
        Passed = false;
        if (MatchManager.CharacterForPass is { Action: PlayerAction.NONE or PlayerAction.TECHNIQUE } receiver)
            receiver.LockControls = false;

        Fired = false;
        PerfectCharge = false;
        Charged = false;
        Cleared = false;
        SyncAction = false;
    }

    /// <summary>The flight flags of a strike.</summary>
    public void SetState(PlayerAction action)
    {
        switch (action)
        {
            case PlayerAction.FIRE:
                (Fired, Passed, AirPass, Cleared) = (true, false, false, false);
                RpcLooseBall();
                break;
            case PlayerAction.PASS:
                (Fired, Passed, AirPass, Cleared) = (false, true, false, false);
                break;
            case PlayerAction.AIR_PASS:
                (Fired, Passed, AirPass, Cleared) = (false, true, true, false);
                break;
            case PlayerAction.CLEAR:
                (Fired, Passed, AirPass, Cleared) = (false, true, true, true);
                break;
        }
    }

    /// <summary>
    /// A perfect shot passes through everybody and a perfect pass through the rivals; a plain shot passes through the
    /// shooter's own side.
    /// </summary>
    [ServerOnly]
    private void OnPerfectActionState(bool perfectAction)
    {
        StopRoutines();
        PerfectCharge = perfectAction;
        var inControl = MatchManager.Team0Layer;
        var other = MatchManager.Team1Layer;
        if (TeamControl == 1)
            (inControl, other) = (other, inControl);

        Rigidbody.ExcludedLayers = (perfectAction, Fired) switch
        {
            (true, true) => new LayerMask(inControl.Bits | other.Bits),
            (true, false) => other,
            (false, true) => inControl,
            _ => LayerMask.None,
        };
        if (!perfectAction)
            OverloadLevel = 0;
    }

    /// <summary>Puts the landing marker down for a new flight, which no queued end of the last one may cut short.</summary>
    public void SetPassPosition(Vector3 position)
    {
        CancelCalls();
        looseBallTimer = TimeForLooseBall;
        PassPosition.Position = position;
        PassPosition.Active = true;
        RpcSetPassPosition(position);
    }

    /// <summary>A shot that won the fight for the goal goes in, inside the posts and under the bar.</summary>
    public void ApplyShootVelocity()
    {
        var centre = MatchManager.Centre;
        var local = ShootedPosition - centre;
        ShootedPosition = centre + local with { Y = MathF.Min(local.Y, GoalTop), Z = Math.Clamp(local.Z, -GoalHalfWidth, GoalHalfWidth) };
        Rigidbody.AddVelocity(Face(ShootedPosition) * MatchManager.FireMaxCharge);
    }

    public void ActiveRigidBody(bool active) => Rigidbody.IsFrozen = !active;

    public IEnumerable<Wait> HidePerfectActionState()
    {
        yield return Wait.Seconds(1);
        PerfectActionState(false);
    }
}
