using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>
/// Bends the legs of a posed body so that no foot sinks into the ground and, with <see cref="Gluing"/>, a planted foot
/// stays where it was put down. It belongs on the node that moves the body, and works only when the body is drawn.
/// </summary>
public sealed class LegPlacement(Animator animator, params Leg[] legs) : Component
{
    /// <summary>A foot this near its standing height is planted.</summary>
    private const float PlantedWithin = 0.03f;

    /// <summary>The share of its length that a leg may be dragged before the foot lets go.</summary>
    private const float LongestDrag = 0.4f;

    /// <summary>How fast, per second, a foot that has let go catches up with its clip.</summary>
    private const float CatchUpRate = 18;

    private readonly Footing[] footings = new Footing[legs.Length];
    private double lastPlaced;

    public bool Gluing { get; set; }

    /// <summary>The height of the ankles above the node when the body stands flat on the ground.</summary>
    public required float AnkleHeight { get; set; }

    protected override void OnEnable()
    {
        Array.Clear(footings);
        animator.Posed += Place;
    }

    protected override void OnDisable() => animator.Posed -= Place;

    private void Place()
    {
        // The parent's frame: feet turn with a display stand, and keep their precision on a distant pitch.
        if (Node.Parent is not { } frame)
            return;

        var lagKept = MathF.Exp(-CatchUpRate * (float)(Time.Now - lastPlaced));
        lastPlaced = Time.Now;
        var floor = Node.LocalPosition.Y + AnkleHeight * Node.LocalScale.Y;
        for (var i = 0; i < legs.Length; i++)
        {
            var animated = legs[i].Foot.MatrixIn(frame).Translation;
            var isPlanted = Gluing && animated.Y <= floor + PlantedWithin;
            var lag = footings[i].Follow(animated, isPlanted, LongestDrag * legs[i].LengthIn(frame), lagKept);
            var target = (animated + lag) with { Y = MathF.Max(animated.Y, floor) };
            if (target != animated)
                legs[i].Reach(target, frame, Node.Forward);
        }
    }

    /// <summary>Where one foot is held, and how far that is from where its clip has it.</summary>
    private struct Footing
    {
        private Vector3? anchor;
        private Vector3 lag;

        public Vector3 Follow(Vector3 animated, bool isPlanted, float longestDrag, float lagKept)
        {
            if (isPlanted && anchor is { } held && (held - animated).Flat.Length() <= longestDrag)
                return lag = (held - animated).Flat;

            lag *= lagKept;
            anchor = isPlanted && lag.Length() <= PlantedWithin ? animated + lag : null;
            return lag;
        }
    }
}
