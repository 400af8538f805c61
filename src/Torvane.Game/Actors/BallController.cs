using Torvane.Engine.Networking;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;

namespace Torvane.Game.Actors;

/// <summary>
/// The ball of one match. The server simulates it and owns all its state: who controls it, how it flies, what it passes
/// through; clients only draw it. A held ball is frozen under its holder's ball point; a free one hangs under the referee.
/// </summary>
public sealed partial class BallController : NetworkComponent, IUpdatable
{
    public string MatchId { get; set; } = "";

    /// <summary>How high it is put on the centre spot at a kick-off.</summary>
    public float InitialYPos { get; init; } = 0.257f;

    public MatchManager MatchManager { get; set; } = null!;

    public RigidBody Rigidbody { get; init; } = null!;

    public NetworkTransform NetworkTransform { get; init; } = null!;

    /// <summary>The pass landing marker, a trigger that the ball slows in.</summary>
    public required Node PassPosition { get; init; }

    /// <summary>The spot that marks the ball on the pitch, tinted by team; clients only.</summary>
    public Node? IndicatorSprite { get; init; }

    public Node? Shadow { get; init; }

    /// <summary>Where the last shot was aimed.</summary>
    public Vector3 ShootedPosition { get; set; }

    /// <summary>The charge of the last shot or pass.</summary>
    public float ChargeLevel { get; set; }

    /// <summary>The last shooter's shot power, which a shot takes from a character it strikes.</summary>
    public float FirePower { get; set; }

    /// <summary>How long a controlled ball that nobody holds may lie before it counts as loose.</summary>
    public float TimeForLooseBall { get; init; } = 3;

    /// <summary>The next contact is the reach's own: it clears this, and with the ground it is ignored.</summary>
    public bool IgnoreCollision { get; set; }

    /// <summary>Where the ball lies on the ground, which the change of control aims at.</summary>
    public Vector3 IndicatorPosition => Node.Position with { Y = MatchManager.Centre.Y };

    public Vector3 PassMarkerPosition => PassPosition.Position;

    /// <summary>How long a client's ball takes to glide into its holder's hands, in seconds.</summary>
    private const float GlideSeconds = 0.12f;

    /// <summary>Farther off than this, in metres, the ball was put in the hands and is not seen on its way.</summary>
    private const float FarestGlide = 3;

    /// <summary>Nobody holds it, and no keeper has stopped it.</summary>
    public bool IsFree => Node.Parent == MatchManager.Node && !Rigidbody.IsFrozen;

    /// <summary>Free, and neither a shot still being decided nor a pass still on its way: nobody plays it.</summary>
    public bool IsLoose => IsFree && !Fired && !Passed;

    /// <summary>The team that had it last lost it, and the timer said so.</summary>
    private float looseBallTimer;

    private Vector3 previousPosition;

    /// <summary>Seconds left for a client's ball to glide into a new holder's hands.</summary>
    private float settleLeft;

    /// <summary>Turns the ball towards a point, and gives the way there.</summary>
    public Vector3 Face(Vector3 point)
    {
        var way = point - Node.Position;
        var forward = way.Length() > 1e-5f ? Vector3.Normalize(way) : Node.Forward;
        Node.LookAt(Node.Position + forward);
        return forward;
    }

    /// <summary>Freezes it where it is, without velocity.</summary>
    public void Stop()
    {
        Rigidbody.Stop();
        Rigidbody.IsFrozen = true;
    }

    /// <summary>
    /// Frozen under a holder's ball point; a held ball's pose travels with its holder's. A client shows each character
    /// and the ball a little behind by its own lag, so there the ball glides the last of its way into the hands it was
    /// caught by, rather than jumping into them.
    /// </summary>
    public void HangUnder(Node holder)
    {
        Rigidbody.Stop();
        Rigidbody.IsFrozen = true;
        var from = Node.Position;
        Node.SetParent(holder, keepWorldPose: false);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
        NetworkTransform.Enabled = false;
        settleLeft = 0;
        if (!IsServer && Vector3.Distance(from, Node.Position) is > 0 and < FarestGlide)
        {
            Node.Position = from;
            settleLeft = GlideSeconds;
        }
    }

    /// <summary>Free again where it is, under the referee. Only the server's ball flies; a client's follows it.</summary>
    public void Release(Node referee)
    {
        Node.SetParent(referee, keepWorldPose: true);
        Rigidbody.IsFrozen = !IsServer;
        NetworkTransform.Enabled = true;
    }

    public void HidePassMarker() => PassPosition.Active = false;

    public void Update()
    {
        if (settleLeft > 0)
            Settle();

        if (MatchManager is null || MatchManager.CelebrationController.State == CelebrationState.CELEBRATING)
            return;

        if (IsClient)
        {
            Dribble();
            FollowOverloadLevel();
        }

        if (!IsServer)
            return;

        Spin();
        RunLooseBallTimer();
        EndRestingPass();
    }

    protected override void OnStartServer()
    {
        Rigidbody.ContactBegan += Touched;
        Rigidbody.TriggerEntered += Entered;
        PassPosition.SetParent(MatchManager.Node);
        PassPosition.Active = false;
        LayIndicatorOnPitch();
    }

    protected override void OnStartClient()
    {
        if (IsServer || MatchManager.Local is not { } referee)
            return;

        MatchManager = referee;
        referee.Ball = this;
        Node.SetParent(referee.Node);
        Rigidbody.IsFrozen = true;
        PassPosition.SetParent(referee.Node);
        PassPosition.Active = false;
        LayIndicatorOnPitch();
        Node.LocalPosition = new Vector3(0, InitialYPos, 0);
    }

    /// <summary>An even share of what is left of the way each frame, so that it arrives as the glide ends.</summary>
    private void Settle()
    {
        var delta = Time.Delta;
        if (Node.Parent == MatchManager?.Node || delta >= settleLeft)
        {
            settleLeft = 0;
            if (Node.Parent != MatchManager?.Node)
                Node.LocalPosition = Vector3.Zero;

            return;
        }

        Node.LocalPosition -= Node.LocalPosition * (delta / settleLeft);
        settleLeft -= delta;
    }

    /// <summary>While held, it turns a little at every step that carries it on.</summary>
    private void Dribble()
    {
        const float DribbleTurn = 60;
        const float Moved = 0.05f;

        if (Node.Parent == MatchManager.Node || Vector3.DistanceSquared(Node.Position, previousPosition) < 1e-10f)
            return;

        if (Vector3.Distance(Node.Position, previousPosition) > Moved)
            Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(DribbleTurn)) * Node.LocalRotation;

        previousPosition = Node.Position;
    }

    private void Spin()
    {
        const float LoftedTurn = 40;
        const float ShotTurn = 60;
        const float Lofted = 0.3f;

        var height = Node.Position.Y - MatchManager.Centre.Y;
        var turn = Passed && height > Lofted ? LoftedTurn : Fired ? ShotTurn : 0;
        if (turn > 0)
            Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(turn));
    }

    private void RunLooseBallTimer()
    {
        if (MatchManager.MatchMode == Shared.MatchMode.TUTORIAL_0 || MatchManager.Penalty || Passed || Fired)
            return;
        if (TeamControl == -1 || looseBallTimer <= 0 || Node.Parent != MatchManager.Node)
            return;

        looseBallTimer -= Time.Delta;
        if (looseBallTimer > 0)
            return;

        MatchManager.CharacterForPass = null;
        if (MatchManager.CharacterInControl[TeamControl] is { Disabled: false } controlled)
            controlled.ServerCancelPendingAction();

        RpcLooseBall();
    }

    /// <summary>A ground pass that dies short of its marker ends there, and frees its receiver.</summary>
    private void EndRestingPass()
    {
        const float Resting = 0.05f;

        if (Passed && !AirPass && IsFree && Rigidbody.Velocity.Length() < Resting)
            ServerSetNormalState();
    }
}
