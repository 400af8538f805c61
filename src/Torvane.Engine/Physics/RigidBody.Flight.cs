/*
 * Carries a free sphere through one fixed step. Fly splits the time into hops, and in each one
 * moves the sphere, lets figures push it, then walls, and only then rolls it and looks for
 * triggers. Walls come after figures so that a shove into a wall is still corrected or undone. The
 * work is done on a copy of the shape, and the caller moves the node by the difference afterwards,
 * while velocity and spin change directly.
 */
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

// The sphere moves in hops shorter than its radius, and a hop counts only if it ends clear of every wall. Two clear
// spheres that near each other cannot have a wall between them, so no speed and no squeeze takes it through one.
public sealed partial class RigidBody
{
    // Distances, in radii.
    private const float LongestHop = 0.5f;
    private const float LongestShove = 0.4f;
    private const float LongestCorrectedHop = 1.5f;
    private const float DeepestOverlap = 0.1f;

    private const int WallPasses = 4;
    private const float SlowestBounce = 0.8f;
    private const float SlowestRoll = 0.08f;
    private const float FlattestGroundNormal = 0.7f;

    private static bool IsGround(in Gap gap) => gap.Normal.Y > FlattestGroundNormal;

    private void Fly(Collider collider, ref Shape sphere)
    {
        var gravity = UseGravity ? -Gravity * Vector3.UnitY : Vector3.Zero;
        for (var left = Clock.FixedDelta; left > 0 && sphere.Radius > 0;)
        {
            var speed = velocity.Length();
            if (speed > TopSpeed)
                (velocity, speed) = (velocity * (TopSpeed / speed), TopSpeed);

            // At radius 0.1 and speed 10 a hop lasts 0.005 seconds. At speed zero the division
            // gives infinity, so the rest of the step is one hop.
            var seconds = MathF.Min(left, LongestHop * sphere.Radius / speed);
            left -= seconds;

            var before = sphere;
            // Uses the velocity from before this hop's gravity; the half term makes the fall
            // exact, so the order of these two lines matters.
            sphere.Centre += (velocity + gravity * (seconds / 2)) * seconds;
            velocity += gravity * seconds;
            MeetFigures(collider, ref sphere);

            var isClear = MeetWalls(collider, ref sphere, out var ground);
            isClear &= Vector3.Distance(before.Centre, sphere.Centre) <= LongestCorrectedHop * sphere.Radius;
            // An uncleared hop is undone only if its start was clear; a sphere that began inside a
            // wall keeps its progress and can work its way out.
            if (!isClear && IsClearOfWalls(collider, before))
                (sphere, velocity) = (before, Vector3.Zero);
            if (ground is { } normal)
                Roll(normal, sphere.Radius, seconds);
            if (Space!.Touches.FindTriggers(collider, sphere))
                return;
        }
    }

    private void MeetFigures(Collider collider, ref Shape sphere)
    {
        foreach (var figure in Space!.Characters)
        {
            foreach (var solid in figure.Solids)
            {
                if (!Touches.Find(collider, sphere, solid, out var gap))
                    continue;

                // The round foot of a capsule would otherwise tread the sphere into the ground.
                if (gap.Normal.Y < 0 && gap.Normal.Flat.Normalized is var sideways && sideways != Vector3.Zero)
                    gap = gap with { Normal = sideways };

                // A gap still open gives no push, and a deep overlap is resolved over several
                // hops.
                sphere.Centre += gap.Normal * Math.Clamp(-gap.Distance, 0, LongestShove * sphere.Radius);
                Bounce(collider, solid, gap, figure.Velocity);
            }
        }
    }

    /// <returns>Whether the sphere ended clear of them all.</returns>
    private bool MeetWalls(Collider collider, ref Shape sphere, out Vector3? ground)
    {
        ground = null;
        // Leaving one wall can press the sphere into another, so passes repeat until one hardly
        // pushes at all.
        for (var pass = 0; pass < WallPasses; pass++)
        {
            var pushed = 0f;
            foreach (var wall in Space!.Walls.Near(sphere, collider.NearWalls))
            {
                if (!Touches.Find(collider, sphere, wall, out var gap))
                    continue;

                var depth = MathF.Max(0, -gap.Distance);
                sphere.Centre += gap.Normal * depth;
                pushed += depth;
                Bounce(collider, wall, gap, Vector3.Zero);
                // Tested after the bounce, so a sphere that springs off the floor does not roll.
                if (IsGround(gap) && Vector3.Dot(velocity, gap.Normal) < Touches.PartingSpeed)
                    ground = gap.Normal;
            }

            if (pushed <= DeepestOverlap * sphere.Radius)
                return true;
        }

        return false;
    }

    private bool IsClearOfWalls(Collider collider, in Shape sphere)
    {
        foreach (var wall in Space!.Walls.Near(sphere, collider.NearWalls))
        {
            // Twice the overlap that ends the passes, which leaves room for what an accepted hop
            // may keep.
            if (Touches.Find(collider, sphere, wall, out var gap) && gap.Distance < -2 * DeepestOverlap * sphere.Radius)
                return false;
        }

        return true;
    }

    private void Bounce(Collider collider, Collider other, in Gap gap, Vector3 otherVelocity)
    {
        var relative = velocity - otherVelocity;
        // Positive while the two close in on each other.
        var approach = -Vector3.Dot(relative, gap.Normal);
        if (gap.Distance > 0 || approach < -Touches.PartingSpeed)
        {
            Space!.Touches.Keep(collider, other);
            return;
        }

        Space!.Touches.Touch(collider, other, gap, relative);
        var along = relative + gap.Normal * approach;
        // Worked out relative to the other and added back: a figure running at 4 into a resting
        // sphere sends it off at 4 + 2.4 = 6.4. Slower approaches only lose their part towards the
        // surface, so the sphere comes to rest.
        if (approach > SlowestBounce)
            velocity = otherVelocity + along * (1 - BounceFriction) + gap.Normal * (approach * Bounciness);
        else if (approach > 0)
            velocity = otherVelocity + along;
    }

    private void Roll(Vector3 normal, float radius, float seconds)
    {
        var along = velocity - normal * Vector3.Dot(velocity, normal);
        var isLevel = normal.Flat == Vector3.Zero;
        // Only level ground stops a slow sphere, so on a slope it can still start rolling. The
        // exponential makes the drag independent of how the time is cut into hops.
        var kept = isLevel && along.Length() < SlowestRoll ? Vector3.Zero : along * MathF.Exp(-RollingDrag * seconds);
        velocity += kept - along;
        // The spin of rolling without slipping: speed 2 along x on level ground at radius 0.1
        // gives -20 about z.
        AngularVelocity = Vector3.Cross(normal, kept) / radius;
    }
}
