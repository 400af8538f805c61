using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;

namespace Torvane.Game.Art.Clips;

/// <summary>
/// Brings a footballer to life: puts an animator, leg placement and the ball point on its node, and is what the clips work on.
/// It starts with <see cref="AnimatorHome"/>.
/// </summary>
public abstract class BodyRig : Component, ISkeleton
{
    internal const int LeftFoot = 0;
    internal const int RightFoot = 1;

    private readonly CharacterModel model;
    private Holds holds;

    private protected BodyRig(Node body, CharacterModel model, AnimatorController home)
    {
        this.model = model;
        var bones = model.Skeleton;
        AnimatorHome = home;
        Feets = [bones[Bone.LeftFoot], bones[Bone.RightFoot]];
        BallPosition = body.Add(new Node(nameof(BallPosition)) { LocalPosition = BallSpots.Held });
        Animator = body.Attach(new Animator(home, this));
        Leg left = new(bones[Bone.LeftThigh], bones[Bone.LeftShin], bones[Bone.LeftFoot]);
        Leg right = new(bones[Bone.RightThigh], bones[Bone.RightShin], bones[Bone.RightFoot]);
        var ankleHeight = Skeleton.RestPosition(Bone.LeftFoot).Y * Size;
        LegPlacement = body.Attach(new LegPlacement(Animator, left, right) { AnkleHeight = ankleHeight });
    }

    public Animator Animator { get; }

    /// <summary>The graph for menus, lobby and results.</summary>
    public AnimatorController AnimatorHome { get; }

    /// <summary>The graph for a match.</summary>
    public abstract AnimatorController AnimatorPlaying { get; }

    public LegPlacement LegPlacement { get; }

    /// <summary>Where a held ball hangs. Clips move it on the server too.</summary>
    public Node BallPosition { get; }

    /// <summary>Left, then right. They move only while the body is drawn.</summary>
    public IReadOnlyList<Node> Feets { get; }

    public IReadOnlyList<Node> Bones => model.Skeleton.Bones;

    internal abstract IBodyListener? BodyListener { get; }

    /// <summary>How much larger than the skeleton the body is.</summary>
    private protected float Size => model.LocalScale.Y;

    public void ActivateGluing(bool active) => LegPlacement.Enabled = LegPlacement.Gluing = active;

    internal void Begin(Expression face, Holds held)
    {
        Show(face);
        Hold(held);
    }

    internal void Show(Expression face)
    {
        if (model.Expression != face)
            model.Expression = face;
    }

    internal void Hold(Holds held)
    {
        var changed = holds ^ held;
        holds = held;
        for (var hold = Holds.Stun; hold <= changed; hold = (Holds)((int)hold << 1))
        {
            if (changed.HasFlag(hold))
                Announce(hold, held.HasFlag(hold) ? 1 : 0);
        }
    }

    /// <summary>Drops triggers that came while the body was busy, which would otherwise play late.</summary>
    internal void Forget(string[] triggers)
    {
        foreach (var trigger in triggers)
            Animator.ResetTrigger(trigger);
    }

    private protected virtual void Announce(Holds hold, int active)
    {
        if (hold == Holds.Stun)
            BodyListener?.ShowStunEffect(active);
    }
}
