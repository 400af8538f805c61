using Torvane.Engine.Maths;

namespace Torvane.Engine.Physics;

public sealed partial class RigidBody
{
    /// <summary>Further than this from its last carrier, the body was put in a new place rather than let go.</summary>
    private const float CarriersReach = 2.5f;

    private Collider? carrier;

    internal override void OnReparented()
    {
        base.OnReparented();
        NoteCarrier();
    }

    private void NoteCarrier()
    {
        for (var node = Node.Parent; Space is not null && node is not null && node != Space.Node; node = node.Parent)
        {
            if (node.Find<Collider>() is { } collider)
            {
                (carrier, wasFree) = (collider, false);
                return;
            }
        }
    }

    /// <summary>Settles a body that is free again. It starts clear of the walls, and what it lies on is no new contact.</summary>
    private void Release(Collider collider, ref Shape sphere)
    {
        if (carrier is { IsDestroyed: false })
            ReturnToSideOf(carrier, collider, ref sphere);

        carrier = null;
        for (var pass = 0; pass < WallPasses; pass++)
        {
            foreach (var wall in Space!.Walls.Near(sphere, collider.NearWalls))
            {
                if (!Touches.Find(collider, sphere, wall, out var gap))
                    continue;

                sphere.Centre -= gap.Normal * MathF.Min(0, gap.Distance);
                if (IsGround(gap))
                    Space.Touches.Adopt(collider, wall);
            }
        }
    }

    /// <summary>A figure that faces a wall holds its load inside the wall, or beyond it.</summary>
    private void ReturnToSideOf(Collider holder, Collider collider, ref Shape sphere)
    {
        const float ShortOfTheWall = 0.01f;

        var from = Vector3.Transform(holder.Centre, holder.Node.MatrixIn(Space!.Node));
        from.Y = MathF.Max(from.Y, sphere.Centre.Y);
        var (direction, length) = ((sphere.Centre - from).Normalized, Vector3.Distance(sphere.Centre, from));
        if (length > CarriersReach)
            return;

        foreach (var wall in Space.Walls)
        {
            if (collider.CanMeet(wall) && wall.Shape.Cast(from, direction, length) is { } reached)
            {
                length = reached;
                sphere.Centre = from + direction * (reached - ShortOfTheWall);
            }
        }
    }
}
