using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;

namespace Torvane.Game.Art.Clips;

/// <summary>The rig of a keeper. Its root motion is level, so a dive that is cut short never leaves it in the air.</summary>
public sealed class GoalKeeperRig : BodyRig
{
    /// <summary>Seconds from a jump's trigger to its full stretch, which it holds for about 0.15 s more.</summary>
    public const float ReachTime = 0.25f;

    /// <summary>A capsule of this size on <see cref="Guard"/> covers the body from boots to raised gloves.</summary>
    public const float GuardHeight = 2;

    /// <inheritdoc cref="GuardHeight"/>
    public const float GuardRadius = 0.5f;

    /// <param name="body">The keeper's own node, with the model below it.</param>
    public GoalKeeperRig(Node body, CharacterModel model)
        : base(body, model, HomeGraph.GoalKeeper)
    {
        Guard = body.Add(new Node(nameof(Guard)) { LocalPosition = new Vector3(0, GuardHeight / 2, 0) });
        Animator.RootMotion = step => Listener?.Move(step);
    }

    /// <summary>Without one, as in the menus, the clips' events go unheard and the keeper stays where it is.</summary>
    public IGoalKeeperListener? Listener { get; set; }

    /// <summary>The middle of the body, with y along it. Jumps raise and tip it, on the server too.</summary>
    public Node Guard { get; }

    public override AnimatorController AnimatorPlaying => GoalKeeperGraph.Playing;

    internal override IBodyListener? BodyListener => Listener;
}
