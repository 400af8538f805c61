/*
 * Spends a frame's time on the current state in slices. The loop in Advance first raises events
 * due at the present phase, then looks at transitions if that was asked for, and only then plays
 * on, up to the next exit time. Event handlers and setter tracks can run the game's code in
 * between and change the state, so it is read again after them.
 */
namespace Torvane.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>States that lead to each other in no time would otherwise never let a frame end.</summary>
    private const int MostInstantTransitions = 16;

    private readonly CrossFade playheads = new();
    private AnimatorState? state;

    /// <summary>Transitions are looked at only after a parameter or the state has changed, or an exit time has come.</summary>
    private bool mustReconsider;

    private Playhead Playhead => playheads.Current;

    private protected override bool IsAtRest =>
        state is null || (!mustReconsider && !playheads.IsFading && (Playhead.IsFinished || Playhead.Speed <= 0));

    private protected override void Advance(float seconds)
    {
        // Everything is read afresh each time round, since a handler may have changed any of it.
        var instantTransitions = 0;
        while (state is not null && IsRunning && Speed > 0)
        {
            if (Playhead.TakeEvent(Playhead.Phase) is { } clipEvent)
            {
                Raise(clipEvent);
            }
            else if (mustReconsider && instantTransitions < MostInstantTransitions)
            {
                instantTransitions += TryTransition(state) ? 1 : 0;
            }
            else if (seconds > 0)
            {
                var taken = PlayOn(state, seconds);
                seconds -= taken;
                // Only time that passes clears the count; after 16 instant transitions the state
                // must play on before the next.
                instantTransitions = taken > 0 ? 0 : instantTransitions;
            }
            else
            {
                return;
            }
        }
    }

    private protected override void AddSamples(List<ClipSample> samples)
    {
        if (state is not null)
            playheads.AddSamples(samples);
    }

    private float PlayOn(AnimatorState playing, float seconds)
    {
        var exitTime = NextExitTime(playing);
        var wasFinished = Playhead.IsFinished;
        var taken = Playhead.Advance(seconds, exitTime, out var travel);
        // A finished clip stays at its end, so without wasFinished it would ask for transitions
        // every frame and never come to rest.
        mustReconsider |= !wasFinished && Playhead.Phase >= exitTime;
        playheads.Advance(taken);
        Travel(travel);
        return taken;
    }

    private float NextExitTime(AnimatorState playing)
    {
        // A loop standing at its end counts as at 0, so an exit time of 0.25 is found again in the
        // next lap. The search returns the first later entry, which is the nearest only if
        // ExitTimes ascends.
        var phase = Playhead is { Loops: true, Phase: >= 1 } ? 0 : Playhead.Phase;
        foreach (var exitTime in playing.ExitTimes)
        {
            if (exitTime > phase)
                return exitTime;
        }

        return 1;
    }

    private bool TryTransition(AnimatorState from)
    {
        // Cleared before anything else, so that a request made by a handler further down is not
        // lost.
        mustReconsider = false;
        ReadParameters(from);
        foreach (var transition in from.Transitions)
        {
            // Without an exit time the comparison with null is false, so such a transition may go
            // at any phase.
            if (Playhead.Phase < transition.ExitTime || !transition.When.Holds(parameters))
                continue;

            // Leaving a clip that does not loop would skip its remaining events. They are raised
            // one at a time, and the search starts over after each, since its handler may have
            // changed the parameters or the state.
            if (transition.ExitTime is not null && !Playhead.Loops && Playhead.TakeEvent(upTo: 1) is { } unreached)
            {
                mustReconsider = true;
                Raise(unreached);
                return false;
            }

            // Setter tracks keep their last value, so they must have been given it.
            var target = Controller!.States[transition.Target];
            transition.When.UseTriggers(parameters);
            ApplyTracks();
            // ApplyTracks may have run code that entered another state, which then stands.
            if (ReferenceEquals(state, from))
                Enter(target, transition.Fade);

            return true;
        }

        return false;
    }

    private void Enter(AnimatorState? next, float fade)
    {
        state = next;
        // Lets Pose run again in this frame, now for the new state.
        posedInFrame = null;
        if (next is null)
            return;

        playheads.Begin(next.Blend, fade);
        ReadParameters(next);
        Reconsider();
    }

    private void ReadParameters(AnimatorState playing)
    {
        // A state speed of 2 with a parameter of 0.5 plays at 1.
        Playhead.Speed = playing.Speed * (playing.SpeedParameter is { } name ? parameters[name] : 1);
        Playhead.Weigh(parameters);
    }

    private void Reconsider()
    {
        mustReconsider = true;
        Wake();
    }
}
