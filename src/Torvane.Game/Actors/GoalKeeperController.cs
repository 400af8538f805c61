using Torvane.Engine.Networking;
using Torvane.Engine.Physics;
using Torvane.Game.Art.Clips;
using Torvane.Game.Match;
using Torvane.Shared;

namespace Torvane.Game.Actors;

/// <summary>
/// A goalkeeper: it stands in the goal of the team it does not belong to, guards it, saves, clears and passes. Nobody
/// steers it: the server moves it between the goal and the ball, and every client only draws it. The rules of its play
/// sit beside this file.
/// </summary>
public sealed partial class GoalKeeperController : Character
{
    /// <summary>A keeper has no slot among the outfield characters.</summary>
    public const int NoSlot = -1;

    /// <summary>The level of a human's keeper, and of a bot's against a first player past every entry of the crowns table.</summary>
    public const int TopLevel = 8;

    /// <summary>What the current behaviour is called; one of the <see cref="Behaviours"/>.</summary>
    public string Behaviour { get; private set; } = "";

    /// <summary>The goal it defends.</summary>
    public GoalArea GoalController { get; set; } = null!;

    /// <summary>Nearer than this to the middle of its goal, it goes for the ball's carrier.</summary>
    public float InnerAreaDistance { get; private set; }

    /// <summary>Nearer than this, a rival who carries the ball is close enough to watch.</summary>
    public float OutAreaDistance { get; private set; }

    /// <summary>A ball is on its way to <see cref="TargetPos"/>: a shot, or a loose ball in its area.</summary>
    public bool ShootedBall { get; set; }

    /// <summary>In a save jump or a high clear: it does nothing else.</summary>
    public bool StopingShoot { get; set; }

    /// <summary>The reaction is to a loose ball, so its jumps go at twice the pace.</summary>
    public bool StoppingLoseBall { get; set; }

    /// <summary>Seconds until the ball reaches <see cref="TargetPos"/>; -1 when none is coming.</summary>
    public float TimeToJump { get; set; } = -1;

    /// <summary>Seconds before the ball's arrival at which it stops walking and jumps: the time a dive takes to stretch.</summary>
    public float ReachPointTime { get; init; } = GoalKeeperRig.ReachTime;

    /// <summary>
    /// Up to this distance from where the ball arrives it walks there rather than jumping: a dive would carry it past a
    /// nearer ball, and its walk with its reach covers this much in the time a dive takes to stretch.
    /// </summary>
    public float JumpDistance { get; init; } = 1;

    /// <summary>Where it is going.</summary>
    public Vector3 TargetPos { get; set; }

    /// <summary>The own-side character whose pass to nobody is flying towards it, if any.</summary>
    public CharacterController? PlayerWhoPassed { get; set; }

    /// <summary>Taken from the level tables; no rule of the keeper's reads them.</summary>
    public float MinReactionTime { get; private set; }

    public float ReactionTime { get; private set; }

    /// <summary>The longest and the shortest pause between a bot keeper's taps in the fight for the goal.</summary>
    public float FightGoalMaxTime { get; private set; }

    public float FightGoalMinTime { get; private set; }

    /// <summary>How far a clearance flies.</summary>
    public float ClearDistance { get; private set; }

    /// <summary>The longest ground pass, and the longest air pass.</summary>
    public float PassMargin { get; private set; }

    public float AirPassMargin { get; private set; }

    /// <summary>The chance to save, in percent, at full energy. More than 100 saves every shot.</summary>
    public int ReactionChance { get; set; }

    /// <summary>Energy regained per second.</summary>
    public float EnergyRegeneration { get; set; }

    /// <summary>Seconds of tiredness left.</summary>
    public float TiredTime { get; set; }

    /// <summary>The team-mate that its next release is meant for.</summary>
    public CharacterController? CharacterForPass { get; set; }

    /// <summary>Out of breath: its team-mates do not pass back to it.</summary>
    public bool IsTired => Rig.Animator.GetBool(Parameters.Tired);

    public CharacterBody Body { get; init; } = null!;

    public GoalKeeperRig Rig { get; init; } = null!;

    /// <summary>The thin, goal-wide box before it that a shot's line crosses; it moves with the keeper.</summary>
    public Collider? Area { get; init; }

    public GoalKeeperAnimationsController GoalKeeperAnimationsController { get; init; } = null!;

    public GoalKeeperCollidersController GoalKeeperCollidersController { get; init; } = null!;

    /// <summary>Seconds to a bot keeper's next tap in the fight for the goal.</summary>
    private float reactionTimer;

    /// <summary>Its level of play, by the crowns of the match's first player: a human's keeper always plays at the top.</summary>
    public void AssignLvlAccordingToCrowns(int crowns)
    {
        var level = TopLevel;
        if (IsBot)
        {
            var table = MatchManager.CrownsForLvl;
            for (var index = 0; index < table.Count; index++)
            {
                if (table[index] > crowns)
                {
                    level = index;
                    break;
                }
            }
        }

        InitializeAILevel(level);
    }

    public void InitializeAILevel(int lvl)
    {
        var referee = MatchManager;
        lvl = Math.Clamp(lvl, 0, TopLevel);
        MinReactionTime = referee.MinReactionTimes[lvl];
        ReactionTime = referee.MaxReactionTimes[lvl];
        FightGoalMaxTime = referee.FightGoalMaxTimes[lvl];
        FightGoalMinTime = referee.FightGoalMinTimes[lvl];
    }

    /// <summary>Its goal was scored against: it stays where it was beaten until the replay is over.</summary>
    public void ConcedeGoal()
    {
        NetworkTransform.Enabled = false;
        RpcEnableNetworkTransform(false);
    }

    /// <summary>Every keeper stops for a goal, rested.</summary>
    public void StopForGoal()
    {
        Enabled = false;
        GoalKeeperAnimationsController.ServerSetTiredState(false);
        StopBehaviour();
    }

    protected override void OnStartServer()
    {
        Enabled = true;
        Rig.Animator.Controller = Rig.AnimatorPlaying;
        Rig.Listener = this;
        Body.IsPushable = false;
        if (MatchManager.MatchMode == MatchMode.TUTORIAL_0)
            GoalController.Width *= TutorialGoalShare;
    }

    /// <summary>A host's copy is the server's, which is set up already; every client lays out its marker.</summary>
    protected override void OnStartClient()
    {
        if (MatchManager.Local is not { } referee)
            return;

        if (!IsServer)
            SetUpOnClient(referee);

        // The first tutorial brings its keeper on when a lesson needs it.
        if (referee.LocalMatchMode == MatchMode.TUTORIAL_0)
            Node.Active = false;

        PresentOnClient();
    }

    private void SetUpOnClient(MatchManager referee)
    {
        Enabled = true;
        Rig.LegPlacement.Enabled = false;
        MatchManager = referee;
        Node.SetParent(referee.Node);
        GoalController = referee.GoalAreas[1 - TeamNumber];
        GoalController.GoalKeeperController = this;
        Body.IsPushable = false;
        Rig.Listener = this;
        Rig.Animator.Controller = Rig.AnimatorPlaying;
        Node.LookAt(referee.Centre with { Y = Node.Position.Y });
        CharacterProperties.ApplySkin(CharacterProperties.SkinId);
        CharacterProperties.HideOutlines();
        if (referee.LocalMatchMode == MatchMode.TUTORIAL_0)
            GoalController.Width *= TutorialGoalShare;
    }

    /// <summary>The first tutorial's goals are narrower.</summary>
    private const float TutorialGoalShare = 0.75f;
}
