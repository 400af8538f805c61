using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>
/// A clip that reaches what it moves through a rig, so that one copy serves every instance in every world.
/// <code>
/// new Clip&lt;Footballer&gt;("Header", 0.8f)
///     .Poses(() => [(0, Stand), (0.2f, Crouch), (0.4f, Nod, Ease.In), (0.8f, Stand)])
///     .Move(rig => rig.BallPoint, (0, new(0, 2, 0.5f)), (0.4f, new(0, 1.8f, 0.3f)))
///     .At(0.4f, rig => rig.HitBall())
/// </code>
/// </summary>
public sealed record Clip<TRig>(string Name, float Length = 0, bool Loops = false) : Clip(Name, Length, Loops)
    where TRig : class
{
    /// <inheritdoc cref="Clip.Move"/>
    public Clip<TRig> Move(Func<TRig, Node> node, params ClipKey<Vector3>[] keys) => Plus(this, MoveTrack(Of(node), keys));

    /// <inheritdoc cref="Clip.Turn"/>
    public Clip<TRig> Turn(Func<TRig, Node> node, params ClipKey<Vector3>[] keys) => Plus(this, TurnTrack(Of(node), keys));

    /// <inheritdoc cref="Clip.At"/>
    public Clip<TRig> At(float time, Action<TRig> raise) => Plus(this, time, rig => raise((TRig)rig));

    /// <summary>
    /// Takes the bones of a rig that is an <see cref="ISkeleton"/> through whole poses, which are worked out when the clip
    /// is first drawn; a server never does it. An <see cref="Animator"/> poses the bones only when the rig is drawn, so
    /// nothing that the rules read may hang from a bone.
    /// </summary>
    public Clip<TRig> Poses(Func<ClipKey<Pose>[]> keys) =>
        this with { Bones = new(() => [.. Bones.Value, .. BoneTracks(keys())]) };

    /// <summary>Root motion: how far the clip has carried its owner from where it began, in the owner's own axes.</summary>
    public Clip<TRig> Travel(params ClipKey<Vector3>[] keys) => this with { Path = PathThrough(keys) };

    private static Func<object, object> Of(Func<TRig, Node> node) => rig => node((TRig)rig);
}
