using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>
/// An immutable timeline of curves and events; each method gives a new clip with one thing more. This form closes over
/// what it moves, and suits a clip that is played in one place. For a shared one, see <see cref="Clip{TRig}"/>.
/// <code>
/// new Clip("ShowText", 0.3f)
///     .Scale(notice, (0, 0.5f), (0.3f, 1, Ease.OutBack))
///     .Number(alpha => group.Alpha = alpha, (0, 0), (0.1f, 1))
/// </code>
/// </summary>
/// <param name="Length">In seconds; 0 makes a still.</param>
/// <param name="Loops">In a clip that loops, a track whose keys stop short of the end returns to its first key.</param>
public partial record Clip(string Name, float Length = 0, bool Loops = false)
{
    /// <summary>Drives a node's local position.</summary>
    public Clip Move(Node node, params ClipKey<Vector3>[] keys) => Plus(this, MoveTrack(_ => node, keys));

    /// <summary>Drives a node's local pitch, yaw and roll, in degrees; they may pass a full turn.</summary>
    public Clip Turn(Node node, params ClipKey<Vector3>[] keys) => Plus(this, TurnTrack(_ => node, keys));

    /// <summary>Drives a node's local scale, alike on every axis.</summary>
    public Clip Scale(Node node, params ClipKey<float>[] keys) => Plus(this, ScaleTrack(_ => node, keys));

    /// <summary>Drives a node's local scale, axis by axis.</summary>
    public Clip Stretch(Node node, params ClipKey<Vector3>[] keys) => Plus(this, StretchTrack(_ => node, keys));

    /// <summary>Drives any number. Setter tracks keep their last value, and blend with those that share the delegate.</summary>
    public Clip Number(Action<float> set, params ClipKey<float>[] keys) =>
        Plus(this, SetterTrack(set, (_, value) => set(value.X), keys, Vector4.Create));

    /// <summary>Makes a call each time the clip passes that time.</summary>
    public Clip At(float time, Action raise) => Plus(this, time, _ => raise());

    public sealed override string ToString() => Name;
}
