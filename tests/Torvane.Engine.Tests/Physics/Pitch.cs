/*
 * Builds the arena that the physics tests share: walls, goals, nets and posts as colliders under
 * one node that carries the PhysicsSpace, plus a ball with a RigidBody. Tests work in the pitch's
 * own coordinates, place further colliders or figures, and read back what the ball met from Heard.
 * Encloses restates the walls as arithmetic, so a change to the geometry in the constructor must
 * be matched there and in the distances the tests expect.
 */
using Torvane.Engine.Maths;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Tests.Physics;

/// <summary>A closed pitch of thin walls with two goals, far from the origin, and a ball at rest on its centre spot.</summary>
internal sealed class Pitch : Node
{
    public const float BallRadius = 0.12f;
    public const int BallLayer = 3;
    public const int FigureLayer = 4;
    public const float HalfLength = 12;
    public const float HalfWidth = 7;

    private const float Roof = 8;
    private const float HalfGoal = 2;
    private const float Bar = 2.2f;
    private const float GoalDepth = 1.2f;
    private const float Thin = 0.02f;

    public Pitch(bool listens = true)
    {
        // At this distance single-precision world positions are about 0.002 apart, which shows up
        // any calculation that takes a detour through world space.
        LocalPosition = new(24_900, 0, 0);
        Space = Attach(new PhysicsSpace());
        Wall("Ground", new(0, -0.5f, 0), new(40, 1, 30));
        Wall("Roof", new(0, Roof, 0), new(40, Thin, 30));
        foreach (var side in (float[])[-1, 1])
        {
            var end = side * HalfLength;
            Wall("Border", new(0, Roof / 2, side * HalfWidth), new(2 * HalfLength, Roof, Thin));
            // Fills the gap above the goal, from the bar at 2.2 up to the roof at 8.
            Wall("Border", new(end, (Roof + Bar) / 2, 0), new(Thin, Roof - Bar, 2 * HalfGoal));
            Wall("Net", new(end + side * GoalDepth, Bar / 2, 0), new(Thin, Bar, 2 * HalfGoal));
            Wall("Net", new(end + side * GoalDepth / 2, Bar, 0), new(GoalDepth, Thin, 2 * HalfGoal));
            var bar = Place("Post", new(end, Bar, 0), new CapsuleCollider(0.06f, 2 * HalfGoal));
            // Capsules stand along Y, so the crossbar is turned to lie along Z.
            bar.Node.LocalRotation = Quaternion.Euler(90, 0, 0);
            // Spans 12.25 to 13.15 along X, so a ball of radius 0.12 enters only when its centre
            // is at 12.13, wholly past the line at 12.
            Place("Goal", new(end + side * 0.7f, 1, 0), new BoxCollider(new(0.9f, 2, 2 * HalfGoal)) { IsTrigger = true });
            foreach (var flank in (float[])[-1, 1])
            {
                Wall("Border", new(end, Roof / 2, flank * (HalfWidth + HalfGoal) / 2), new(Thin, Roof, HalfWidth - HalfGoal));
                Wall("Net", new(end + side * GoalDepth / 2, Bar / 2, flank * HalfGoal), new(GoalDepth, Bar, Thin));
                Place("Post", new(end, Bar / 2, flank * HalfGoal), new CapsuleCollider(0.06f, Bar));
                // Cuts off the corner at 45 degrees. Its centre at 11.5 and 6.5 lies on the line
                // where x and z add up to 18, the limit used in Encloses. The product of side and
                // flank turns each of the four the right way.
                var corner = Wall("Border", new(end - side / 2, Roof / 2, flank * (HalfWidth - 0.5f)), new(2, Roof, Thin));
                corner.Node.LocalRotation = Quaternion.Euler(0, 45 * side * flank, 0);
            }
        }

        var ball = Place("Ball", new(0, BallRadius, 0), new SphereCollider(BallRadius)).Node;
        ball.Layer = BallLayer;
        Ball = ball.Attach(new RigidBody());
        if (!listens)
            return;

        Ball.ContactBegan += contact => Heard.Add(contact.Other.Tag);
        Ball.TriggerEntered += trigger => Heard.Add($"in {trigger.Tag}");
    }

    public PhysicsSpace Space { get; }

    public RigidBody Ball { get; }

    /// <summary>What the ball has touched and entered.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>
    /// Reading works in the pitch's frame even while a figure carries the ball. Writing sets the
    /// position under the ball's current parent, so it means pitch coordinates only while that
    /// parent is the pitch.
    /// </summary>
    public Vector3 BallPlace
    {
        get => Ball.Node.MatrixIn(this).Translation;
        set => Ball.Node.LocalPosition = value;
    }

    /// <summary>
    /// Tests a single point and allows no margin for a radius. At height 1, (12.5, 0) counts as
    /// inside through the goal, while (11.5, 6.8) is cut off by the corner, since the sum is 18.3.
    /// </summary>
    public static bool Encloses(Vector3 point)
    {
        var (x, z) = (MathF.Abs(point.X), MathF.Abs(point.Z));
        var inPlay = x < HalfLength && z < HalfWidth && point.Y < Roof && x + z < HalfLength + HalfWidth - 1;
        var inGoal = x < HalfLength + GoalDepth && z < HalfGoal && point.Y < Bar;
        return point.Y > 0 && (inPlay || inGoal);
    }

    public T Place<T>(string tag, Vector3 at, T collider) where T : Collider =>
        Add(new Node { Tag = tag, LocalPosition = at }).Attach(collider);

    /// <summary>A capsule with a wider trigger around it.</summary>
    public CharacterBody AddFigure(float x, float z)
    {
        var node = Place("Player", new(x, 0, z), new CapsuleCollider(0.3f, 1.6f) { Centre = new(0, 0.8f, 0) }).Node;
        node.Layer = FigureLayer;
        // Being wider than the solid capsule, the trigger is met first, so a ball hears "in
        // Player" before "Player".
        node.Add(new CapsuleCollider(0.5f, 2) { Centre = new(0, 0.6f, 0), IsTrigger = true });
        return node.Attach(new CharacterBody());
    }

    private BoxCollider Wall(string tag, Vector3 at, Vector3 size) => Place(tag, at, new BoxCollider(size));
}
