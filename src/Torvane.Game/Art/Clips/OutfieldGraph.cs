/*
 * Wires the clips into one animator graph and caches it by celebration and size. Resting states
 * follow the bools, touches start only from the states in Free, and moves cut in from anywhere by
 * their triggers. Every state that ends by itself goes back through ThenRest, which picks the
 * resting state that fits the bools at that moment. State makes the added state the current one,
 * and later calls on the graph act on it, so the order of calls matters.
 */
using System.Collections.Concurrent;
using Torvane.Engine.Animation;
using static Torvane.Game.Art.Clips.OutfieldClips;

namespace Torvane.Game.Art.Clips;

/// <summary>
/// An outfield character's graph for a match. A move that disables the character cuts in on anything and ends by freeing it;
/// everything else waits for a free body. Of moves that come in one frame, the one written last is played.
/// </summary>
internal static class OutfieldGraph
{
    /// <summary>
    /// Also divides the fade of slowed moves: 0.1 / 5 = 0.02.
    /// </summary>
    private const float SlowMotionSpeed = 5;
    private const float Snap = 0.05f;
    private const float Quick = 0.1f;
    private const float Gentle = 0.16f;

    /// <summary>Fades are timed by the slowed clock.</summary>
    private const float SlowMotionFade = Quick / SlowMotionSpeed;

    private static readonly When Still = When.Off(Parameters.Running);
    private static readonly When Moving = When.On(Parameters.Running);
    /// <summary>
    /// Sprint counts only together with Running, so a Sprint bool left on while standing still has
    /// no effect.
    /// </summary>
    private static readonly When Jogging = Moving & When.Off(Parameters.Sprint);
    private static readonly When Sprinting = Moving & When.On(Parameters.Sprint);
    /// <summary>
    /// Part of every resting condition but that of Tired, so tiredness overrides running and
    /// charging.
    /// </summary>
    private static readonly When Fresh = When.Off(Parameters.Tired);
    private static readonly When Charging = When.On(Parameters.KickCharging);
    private static readonly When NotCharging = When.Off(Parameters.KickCharging);

    /// <summary>The states of a free body, of which exactly one fits the bools at any time.</summary>
    private static readonly (Clip Clip, When Fits)[] Resting =
    [
        (Idle, Fresh & NotCharging & Still),
        (Run, Fresh & NotCharging & Jogging),
        (Sprint, Fresh & NotCharging & Sprinting),
        (Charge, Fresh & Charging & Still),
        (RunningCharge, Fresh & Charging & Jogging),
        (SprintingCharge, Fresh & Charging & Sprinting),
        (Tired, When.On(Parameters.Tired)),
    ];

    /// <summary>
    /// States that a touch may interrupt, the touches themselves included. A new touch must be
    /// listed here, or no other touch can follow it before it ends. It reads Resting, which must
    /// stay above it.
    /// </summary>
    private static readonly string[] Free =
    [
        .. Resting.Select(state => state.Clip.Name),
        CatchGround.Name, CatchAir.Name, RunningCatchGround.Name, RunningCatchAir.Name, CrossAttack.Name,
    ];

    /// <summary>
    /// Characters of equal size whose ids leave the same remainder share one controller. The id
    /// must not be negative, since the remainder would then be a negative index. Two threads may
    /// both build a missing graph, but only one result is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<(int Celebration, float Size), AnimatorController> Graphs = [];

    /// <param name="size">Longer legs take fewer strides over the same ground.</param>
    public static AnimatorController For(int characterId, float size) => Graphs.GetOrAdd(
        (characterId % AllCelebrations.Count, size),
        static key => Build(AllCelebrations[key.Celebration], cadence: 1 / key.Size));

    /// <summary>
    /// Cadence changes only the strides, in resting states and running touches: a size of 1.25
    /// plays them at 0.8. Moves keep their own timing.
    /// </summary>
    private static AnimatorController Build(Clip celebration, float cadence)
    {
        var graph = new AnimatorGraph().Default(Parameters.SlowMotionSpeed, SlowMotionSpeed);
        AddResting(graph, cadence);
        AddTouches(graph, cadence);
        AddMoves(graph);
        // Written last, so they win over any move of the same frame. Neither has a way out of its
        // own: only a FromAny transition, such as Reset into Idle, leaves them.
        return graph
            .State(GoalRegret).FromAny(When.Trigger(Triggers.GoalRegret), Gentle)
            .State(celebration).FromAny(When.Trigger(Triggers.Celebrate), Quick)
            .Build();
    }

    private static void AddResting(AnimatorGraph graph, float cadence)
    {
        foreach (var (clip, fits) in Resting)
        {
            // A state is left out of its own sources, or it would keep restarting while its bools
            // fit.
            var others = Resting.Select(state => state.Clip.Name).Where(name => name != clip.Name).ToList();
            // The first way in also asks for StartKick and the second for the bools alone, so a
            // change of state never has to wait for the trigger.
            graph.State(clip, cadence).From(others, fits & When.Trigger(Triggers.StartKick), Quick).From(others, fits, Quick);
            if (ReferenceEquals(clip, Idle))
                graph.FromAny(When.Trigger(Triggers.Reset));
        }
    }

    private static void AddTouches(AnimatorGraph graph, float cadence)
    {
        foreach (var (standing, running) in ((Clip, Clip)[])[(CatchGround, RunningCatchGround), (CatchAir, RunningCatchAir)])
        {
            // One trigger serves both versions, and Still or Moving decides between them.
            var caught = When.Trigger(standing.Name);
            // Idle serves as a relay: it passes straight on to whichever resting state fits, such
            // as Run or Charge.
            graph.State(standing).From(Free, caught & Still, Snap).To(Idle.Name, Moving, Quick).To(Idle.Name, Charging, Quick);
            ThenRest(graph, Gentle);
            // Jogging on keeps the clip, while stopping or breaking into a sprint leaves it early.
            graph.State(running, cadence).From(Free, caught & Moving, Snap)
                .To(Idle.Name, Still, Quick).To(Idle.Name, Sprinting, Quick);
            // Must come before the next State call, as it acts on the state added last.
            ThenRest(graph, Snap);
        }

        ThenRest(graph.State(CrossAttack).From(Free, When.Trigger(Triggers.CrossAttack), Snap), Snap);
    }

    private static void AddMoves(AnimatorGraph graph)
    {
        // Two ways lead to TackleUp: the trigger at any time, or the end of the slide if the
        // trigger never comes.
        graph.State(Tackle).FromAny(When.Trigger(Triggers.Tackle), Snap)
            .To(TackleUp.Name, When.Trigger(Triggers.TackleUp), Snap)
            .Then(TackleUp.Name, Snap);
        ThenRest(graph.State(TackleUp), Gentle);

        foreach (var clip in (Clip[])[ShortTackle, Kick, .. Reaches])
            ThenRest(graph.State(clip).FromAny(When.Trigger(clip.Name), Snap), Gentle);

        foreach (var lift in AllLifts)
        {
            graph.State(lift, speedBy: Parameters.SlowMotionSpeed).FromAny(When.Trigger(lift.Name), SlowMotionFade);
            ThenRest(graph, Gentle);
        }

        // The conditions come with the clips because the names of mirrored wind-ups are not
        // triggers. The landing is not sped up, as time is back to normal by then.
        foreach (var (when, windUp, landing) in Specials)
        {
            graph.State(windUp, speedBy: Parameters.SlowMotionSpeed).FromAny(when, SlowMotionFade).Then(landing.Name);
            ThenRest(graph.State(landing), Gentle);
        }

        foreach (var fall in AllFalls)
            ThenRest(graph.State(fall, speedBy: Parameters.FallDuration).FromAny(When.Trigger(fall.Name), Snap), Gentle);
    }

    /// <summary>
    /// Adds one exit per resting state to the current state. Exactly one condition fits, so the
    /// character never gets stuck: with Tired and Running both on, only Tired is open.
    /// </summary>
    private static void ThenRest(AnimatorGraph graph, float fade)
    {
        foreach (var (clip, fits) in Resting)
            graph.Then(clip.Name, fade, when: fits);
    }
}
