/*
 * Moves the body in three ways: a drag follows the pointer, a glide eases to a destination, and a
 * coast runs on at the speed a drag left behind. Tick lets a grip win over a destination, and a
 * destination over speed, and asks to go on while one of them remains. Steps go through MoveTo,
 * which may pass the ends, or through the Distance setter, which clamps and clears all three.
 */
using Torvane.Engine.Input;

namespace Torvane.Engine.Ui;

public partial class ScrollView
{
    private const float UnitsPerNotch = 160;

    /// <summary>The share of a drag that the body follows beyond its ends.</summary>
    private const float Stretch = 0.3f;

    // Each is the rate, per second, of an exponential approach.
    private const float GlideRate = 14;
    private const float Friction = 3.2f;
    private const float SpeedSmoothing = 30;

    private const float SlowestCoast = 20;
    private const float NearEnough = 0.5f;

    private (float Pointer, float Distance)? grip;
    private float? destination;
    private float speed;
    private float distanceLastTick;

    /// <summary>Whether it is being dragged, coasting or gliding.</summary>
    public bool IsMoving => grip is not null || destination is not null || speed != 0;

    /// <summary>Eases to a <see cref="Distance"/>; while hidden, jumps there.</summary>
    public void GlideTo(float wanted)
    {
        if (!ActiveInHierarchy)
        {
            Distance = wanted;
            return;
        }

        (destination, speed) = (Math.Clamp(wanted, 0, Range), 0);
        StartTicking();
    }

    internal override bool WantsDrag(Axis dragged) => dragged == axis && Range > 0;

    internal override void OnDragStart(Vector2 pressPosition)
    {
        (grip, distanceLastTick) = ((Along(pressPosition), Distance), Distance);
        StartTicking();
    }

    internal override void OnDrag(Vector2 pointer)
    {
        if (grip is not { } start)
            return;

        var wanted = start.Distance + Along(pointer) - start.Pointer;
        // Beyond an end only 0.3 of the excess counts: with a range of 500, a wanted 600 gives
        // 530.
        MoveTo(float.Lerp(Math.Clamp(wanted, 0, Range), wanted, Stretch));
    }

    // Most mice have one wheel, so it also moves a list that runs sideways.
    internal override bool OnWheel(Vector2 notches)
    {
        if (Range <= 0)
            return false;

        // Counts from a pending destination, so that quick notches add up.
        GlideTo((destination ?? Distance) + ((IsHorizontal ? notches.X : 0) - notches.Y) * UnitsPerNotch);
        return true;
    }

    protected internal override bool Tick(float seconds)
    {
        if (grip is not null)
            MeasureSpeed(seconds);
        else if (destination is { } end)
            Glide(end, seconds);
        else
            Coast(seconds);

        return IsMoving;
    }

    private protected override void OnHoldEnded(bool cancelled)
    {
        // GlideTo clamps, so the body eases back to the nearer end. The grip goes only afterwards,
        // because a layout pass while nothing moves would snap the body there at once.
        if (grip is not null && (distance < 0 || distance > Range))
            GlideTo(distance);

        grip = null;
    }

    private protected override void OnActivityChanged(bool active)
    {
        base.OnActivityChanged(active);
        if (!active && IsMoving)
            Distance = destination ?? distance;
    }

    /// <summary>
    /// Two half steps cover as much as one whole step, so the easing does not depend on the frame
    /// rate.
    /// </summary>
    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>A pixel as a coordinate that grows as a drag scrolls onwards.</summary>
    private float Along(Vector2 pixel) => IsHorizontal ? -FromScreen(pixel).X : FromScreen(pixel).Y;

    private void StopMoving() => (grip, destination, speed) = (null, null, 0);

    private void MeasureSpeed(float seconds)
    {
        // Smoothed over ticks, so a pointer that rests before release lets the speed die away.
        if (seconds > 0)
            speed = float.Lerp(speed, (distance - distanceLastTick) / seconds, Approach(SpeedSmoothing, seconds));

        (destination, distanceLastTick) = (null, distance);
    }

    private void Glide(float end, float seconds)
    {
        var next = float.Lerp(distance, end, Approach(GlideRate, seconds));
        if (MathF.Abs(end - next) < NearEnough)
            Distance = end;
        else
            MoveTo(next);
    }

    private void Coast(float seconds)
    {
        var next = distance + speed * seconds;
        speed *= 1 - Approach(Friction, seconds);
        // The setter clamps and clears the speed, which ends the coast.
        if (MathF.Abs(speed) < SlowestCoast || next < 0 || next > Range || World.Input.WasPressed(Key.MouseLeft))
            Distance = next;
        else
            MoveTo(next);
    }
}
