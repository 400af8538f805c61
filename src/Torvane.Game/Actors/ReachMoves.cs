using Torvane.Game.Art.Clips;

namespace Torvane.Game.Actors;

/// <summary>The moves of an outfield character at a ball that it has not caught.</summary>
public enum ReachMove
{
    TopForward,
    TopBackward,
    GroundForward,
    MiddleForward,
    MiddleBackward,
    FrontLift,
    BackLift,
    HeadHit,
    Scissors,
    Slide,
}

/// <summary>How a client's camera follows a reach move.</summary>
public enum ReachZoom
{
    None,

    /// <summary>Only when the camera is not already busy with another zoom.</summary>
    AtRest,

    Always,
}

/// <summary>How each reach move is played: its trigger, its zoom and slow motion, and who mirrors it on the effects.</summary>
/// <param name="Mirrors">It may be played left-right reversed.</param>
/// <param name="SyncedOnServer">The effects' animator takes the trigger on the server.</param>
/// <param name="SyncedOnClients">The effects' animator takes the trigger on clients.</param>
public sealed record ReachMoveShape(string Trigger, ReachZoom Zoom, bool Mirrors, bool SyncedOnServer, bool SyncedOnClients)
{
    /// <summary>Every move with a zoom is a special move, and slows a client's time until it strikes.</summary>
    public bool SlowsTime => Zoom != ReachZoom.None;
}

internal static class ReachMoves
{
    private static readonly Dictionary<ReachMove, ReachMoveShape> Shapes = new()
    {
        [ReachMove.TopForward] = new(Triggers.SpecialTopForward, ReachZoom.AtRest, false, false, false),
        [ReachMove.TopBackward] = new(Triggers.SpecialTopBackward, ReachZoom.AtRest, false, false, false),
        [ReachMove.GroundForward] = new(Triggers.SpecialGroundForward, ReachZoom.AtRest, false, false, false),
        [ReachMove.MiddleForward] = new(Triggers.SpecialMiddleForward, ReachZoom.AtRest, true, false, false),
        [ReachMove.MiddleBackward] = new(Triggers.SpecialMiddleBackward, ReachZoom.AtRest, true, true, true),
        [ReachMove.FrontLift] = new(Triggers.FrontLiftBall, ReachZoom.Always, false, true, false),
        [ReachMove.BackLift] = new(Triggers.BackLiftBall, ReachZoom.Always, false, true, false),
        [ReachMove.HeadHit] = new(Triggers.HeadHit, ReachZoom.None, false, false, false),
        [ReachMove.Scissors] = new(Triggers.ScissorKick, ReachZoom.None, false, false, false),
        [ReachMove.Slide] = new(Triggers.GroundSlide, ReachZoom.None, false, false, false),
    };

    public static ReachMoveShape Of(ReachMove move) => Shapes[move];

    /// <summary>The move that a trigger starts, if it starts one.</summary>
    public static ReachMove? ByTrigger(string trigger)
    {
        foreach (var (move, shape) in Shapes)
        {
            if (shape.Trigger == trigger)
                return move;
        }

        return null;
    }
}
