using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

/// <summary>
/// A figure that goes where it is told and is pushed sideways out of walls and other figures. It has no weight: its
/// height is its owner's business, and a rigid body bounces off it without moving it.
/// </summary>
public sealed class CharacterBody : Body
{
    /// <summary>A figure that covers more than this in a second was put in a new place, and has no velocity.</summary>
    private const float FastestRun = 30;

    /// <summary>A surface whose normal rises or falls more than this is a floor or a ceiling.</summary>
    private const float SteepestWallNormal = 0.7f;

    private const int MostStrides = 64;

    private Vector3 requested;
    private Vector3? lastPlace;

    /// <summary>Off for a figure that another machine moves: it still has contacts and pushes others, but gives no way.</summary>
    public bool IsPushable { get; set; } = true;

    /// <summary>How it moved between the last two steps, whoever moved it.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves it by that much in the next step, sliding along any wall in the way.</summary>
    public void Move(Vector3 offset) =>
        requested += offset.HasFiniteParts ? offset : throw new ArgumentOutOfRangeException(nameof(offset));

    internal void Walk()
    {
        Slide(requested);
        requested = Vector3.Zero;

        var place = Place;
        var velocity = (place - (lastPlace ?? place)) / Clock.FixedDelta;
        Velocity = velocity.Length() <= FastestRun ? velocity : Vector3.Zero;
        lastPlace = place;
    }

    /// <summary>Notes the contacts between two figures and parts them.</summary>
    internal void Meet(CharacterBody other)
    {
        foreach (var mine in Solids)
        {
            foreach (var theirs in other.Solids)
            {
                if (!Touches.Find(mine, mine.Shape, theirs, out var gap))
                    continue;

                Space!.Touches.Touch(mine, theirs, gap, Velocity - other.Velocity);
                if (gap.Distance >= 0)
                    continue;

                var push = gap.Normal.Flat.Normalized * -gap.Distance / (IsPushable && other.IsPushable ? 2 : 1);
                if (IsPushable)
                    Slide(push);
                if (other.IsPushable)
                    other.Slide(-push);
            }
        }
    }

    private protected override void Join(PhysicsSpace space)
    {
        (requested, lastPlace, Velocity) = (Vector3.Zero, null, Vector3.Zero);
        space.Characters.Add(this);
    }

    private protected override void Leave(PhysicsSpace space) => space.Characters.Remove(this);

    private void Slide(Vector3 offset)
    {
        // In strides of half its radius at most, so that its axis never gets inside a wall.
        var strides = 1;
        foreach (var solid in Solids)
        {
            if (solid.Shape.Radius is > 0 and var radius)
                strides = Math.Max(strides, (int)MathF.Min(MostStrides, MathF.Ceiling(2 * offset.Length() / radius)));
        }

        for (var i = 0; i < strides; i++)
        {
            Shift(offset / strides);
            foreach (var solid in Solids)
                LeaveWalls(solid);
        }
    }

    private void LeaveWalls(Collider solid)
    {
        var shape = solid.Shape;
        foreach (var wall in Space!.Walls.Near(shape, solid.NearWalls))
        {
            if (!Touches.Find(solid, shape, wall, out var gap) || MathF.Abs(gap.Normal.Y) > SteepestWallNormal)
                continue;

            Space.Touches.Touch(solid, wall, gap, Velocity);
            if (gap.Distance < 0 && IsPushable)
            {
                Shift(gap.Normal.Flat.Normalized * -gap.Distance);
                shape = solid.Shape;
            }
        }
    }
}
